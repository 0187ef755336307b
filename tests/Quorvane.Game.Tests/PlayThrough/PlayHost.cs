using Quorvane.Engine;

namespace Quorvane.Tests.PlayThrough;

/// <summary>
/// A headless host for playing whole levels, with the long frames the level tool plays on, and
/// the game's class-wide state put back when the test is done.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    public PlayHost() => Host = new HeadlessHost { FrameStep = LevelToolCommands.PLAY_FRAME_STEP };

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        LevelController.UnloadStatic();
        GameController.UnloadStatic();
        ActiveSession.UnloadStatic();
        ChainManager.UnloadStatic();
        RaycastController.UnloadStatic();
        InputController.UnloadStatic();
        Tween.UnloadStatic();
        Host.Dispose();
    }
}
