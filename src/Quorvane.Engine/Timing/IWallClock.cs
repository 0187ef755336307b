namespace Quorvane.Engine;

/// <summary>The device's calendar clock. Game logic reads it only through <see cref="WallClock"/>.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
