using Quorvane.Engine;

namespace Quorvane;

/// <summary>The game scene's platform: logs each tap that reaches it, so a scripted run shows which taps the board took.</summary>
public sealed class LevelPlayPlatform : PlatformBehavior
{
    public const string LOG_PREFIX = "[Level Play]: ";

    public override void OnObjectClicked()
    {
        Log.Info($"{LOG_PREFIX}tap ({Position.X}, {Position.Y})");
        base.OnObjectClicked();
    }
}
