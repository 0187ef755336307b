using Quorvane.Engine;

namespace Quorvane;

/// <summary>The game scene's platform: logs each tap that reaches it, so a scripted run shows which taps the board took.</summary>
public sealed class LevelPlayPlatform : PlatformBehavior
{
    public const string LOG_PREFIX = "[Level Play]: ";

    // Made with the board: a tap writes the line as it is, without building a string each time.
    private string tapLine = "";

    public override void OnObjectClicked()
    {
        Log.Info(tapLine);
        base.OnObjectClicked();
    }

    protected override void OnPlaced() => tapLine = $"{LOG_PREFIX}tap ({Position.X}, {Position.Y})";
}
