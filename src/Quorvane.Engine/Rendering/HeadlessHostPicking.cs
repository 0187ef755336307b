using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Test helpers that tap what the main camera shows at a world point.</summary>
public static class HeadlessHostPicking
{
    /// <summary>Where <paramref name="world"/> appears on screen through <see cref="Camera.Main"/>, in pixels from the top-left.</summary>
    /// <exception cref="InvalidOperationException">No live camera, or the point is behind it.</exception>
    public static Vector2 ScreenPointOf(this HeadlessHost host, Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("No live camera to project through.");
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f) throw new InvalidOperationException($"World point {world} is behind camera '{camera.Name}'.");
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps (press one frame, release the next) the screen point of <paramref name="world"/> through the main camera.</summary>
    public static void TapWorldPoint(this HeadlessHost host, Vector3 world) => host.Tap(host.ScreenPointOf(world));
}
