namespace Quorvane.Testing;

/// <summary>A play step that could not be done, or a log the test did not expect; fails the test that met it.</summary>
public sealed class GameTestFailure : Exception
{
    public GameTestFailure(string message)
        : base(message)
    {
    }
}
