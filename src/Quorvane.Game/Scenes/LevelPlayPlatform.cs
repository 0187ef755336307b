using Quorvane.Engine;

namespace Quorvane;

/// <summary>A platform that logs each tap that reaches it, so a scripted run shows which taps the board took.</summary>
public sealed class LevelPlayPlatform : PlatformBehavior
{
    public override void OnObjectClicked()
    {
        Log.Info($"{LevelPlayScene.LOG_PREFIX}tap ({Position.X}, {Position.Y})");
        base.OnObjectClicked();
    }
}
