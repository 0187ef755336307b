namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>
    /// The pages and pop-ups open, by name, as the page controller reports them. This is the one
    /// place tests read pages from; it answers once the page controller reports its open pages.
    /// </summary>
    public IReadOnlyList<string> PagesOpen =>
        throw new NotSupportedException("Open pages are read from the page controller, which does not report them yet.");
}
