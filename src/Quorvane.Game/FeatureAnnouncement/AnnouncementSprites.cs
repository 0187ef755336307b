using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The procedural shapes of the announcement pop-up: the beams behind the picture and the close cross.</summary>
public static class AnnouncementSprites
{
    public static readonly Sprite Rays = Sprite.Shape("Rays", "rays", new Vector2(128f, 128f));
    public static readonly Sprite Cross = Sprite.Shape("Cross", "cross", new Vector2(128f, 128f));
}
