using Quorvane.Engine;

namespace Quorvane.Tests.PlayThrough;

/// <summary>
/// A headless host for playing whole levels, with the long frames the level tool plays on; its
/// disposal puts the game's class-wide state back.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    public PlayHost() => Host = new HeadlessHost { FrameStep = LevelToolCommands.PLAY_FRAME_STEP };

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
