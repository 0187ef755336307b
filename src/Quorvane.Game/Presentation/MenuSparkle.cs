using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A small gold sparkle on the menu's current level node as the player heads into it.</summary>
public static class MenuSparkle
{
    /// <summary>How far in front of the camera the sparkle flies, in world units.</summary>
    public const float DEPTH = 10f;

    /// <summary>The style's world sizes are read as this many screen pixels per unit, whatever the camera.</summary>
    public const float PIXELS_PER_UNIT = 90f;

    private static readonly Color gold = Color.FromHex("#FFD966");

    /// <summary>Bursts over the current node of the open main menu; without one, or a camera, nothing plays.</summary>
    public static void Play(ParticlesController? particles)
    {
        var camera = Camera.Main;
        var node = CurrentNode();
        if (particles == null || camera == null || node == null) return;
        var centre = node.GameObject.Rect().ScreenRect.Center;
        var world = camera.ScreenToWorldPoint(new Vector3(centre, DEPTH));
        var pixel = Vector3.Distance(world, camera.ScreenToWorldPoint(new Vector3(centre.X + 1f, centre.Y, DEPTH)));
        particles.Play(BurstStyle.Sparkle, world, camera.Transform.Rotation, gold, pixel * PIXELS_PER_UNIT);
    }

    private static MapLevelBehavior? CurrentNode()
    {
        var nodes = UIController.GetPage<UIMainMenu>()?.staticMapPanel?.Nodes;
        if (nodes == null) return null;
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].IsCurrent) return nodes[i];
        return null;
    }
}
