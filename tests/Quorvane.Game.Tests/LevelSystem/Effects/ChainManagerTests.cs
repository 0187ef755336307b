/*
 * Tests the choice of the next chain on its own, with Lock objects in place of chains on a board.
 * The manager is static, so its list outlives a test; xUnit builds a new instance for each case,
 * and the constructor's Init call clears the list first.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class ChainManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ChainManagerTests() => ChainManager.Init();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Chains with 0 keys left are passed over and the lowest remaining count wins, so 0, 2, 5
    /// gives index 1. An expected -1 stands for null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 2, 1 }, 1)]
    [InlineData(new[] { 2, 2 }, 0)]
    [InlineData(new[] { 3, 1, 1 }, 1)]
    [InlineData(new[] { 0, 2, 5 }, 1)]
    [InlineData(new[] { 0, 0 }, -1)]
    [InlineData(new int[0], -1)]
    public void Next_key_goes_to_the_chain_closest_to_opening_earliest_first(int[] keysLeft, int expected)
    {
        var elements = keysLeft.Select(keys => new Lock(keys)).ToArray();
        foreach (var element in elements) ChainManager.RegisterElement(element);

        var chosen = ChainManager.GetChainElement();

        Assert.Equal(expected, chosen == null ? -1 : Array.IndexOf(elements, chosen));
    }

    [Fact]
    public void Unregistering_removes_one_occurrence_and_init_forgets_all()
    {
        var near = new Lock(1);
        var far = new Lock(3);
        ChainManager.RegisterElement(near);
        ChainManager.RegisterElement(far);
        ChainManager.RegisterElement(near);

        // The first match goes: near, far, near becomes far, near. The new Lock(1) below has an
        // equal count but is another object, so nothing is removed.
        ChainManager.UnregisterElement(near);
        Assert.Equal(new IChainElement[] { far, near }, ChainManager.RegisteredElements);
        ChainManager.UnregisterElement(new Lock(1));
        Assert.Equal(2, ChainManager.RegisteredElements.Count);

        ChainManager.Init();
        Assert.Null(ChainManager.GetChainElement());
    }

    /// <summary>A chain reduced to its key count, for the choice alone.</summary>
    private sealed class Lock(int keysLeft) : IChainElement
    {
        public int KeysLeft => keysLeft;

        /// <summary>
        /// Throws so that a choice based on more than KeysLeft would fail the test.
        /// </summary>
        public Transform Transform => throw new NotSupportedException();

        public ChainVisualsBehavior ChainVisualsBehavior => throw new NotSupportedException();

        public void OnKeyLinked() => keysLeft--;

        public void OnKeyReached() { }
    }
}
