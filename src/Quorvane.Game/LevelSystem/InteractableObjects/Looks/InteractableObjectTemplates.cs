using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The drawn templates of the object kinds and the level database records that carry them.
/// Every part sits on the platform's top face (<see cref="BoardLook.PLATFORM_TOP"/>) and fits its hex cell.
/// </summary>
public static partial class InteractableObjectTemplates
{
    /// <summary>Height of the platform's top face in the tile's space.</summary>
    public const float FLOOR = BoardLook.PLATFORM_TOP;

    /// <summary>Every object kind the board draws, in the order of its records.</summary>
    public static InteractableObjectType[] Kinds =>
    [
        InteractableObjectType.Stopper, InteractableObjectType.Rotate, InteractableObjectType.Shredder, InteractableObjectType.Bomb,
        InteractableObjectType.Wall, InteractableObjectType.RotatorDouble, InteractableObjectType.RotatorTripple, InteractableObjectType.Key,
    ];

    /// <summary>One record per object kind, each with its drawn template and its announcement.</summary>
    public static LevelInteractableObjectData[] CreateRecords() =>
        Array.ConvertAll(Kinds, type => new LevelInteractableObjectData { type = type, prefab = Template(type), announcementPopupData = FeatureAnnouncements.Of(type) });

    /// <summary>The drawn template of an object kind; none for <see cref="InteractableObjectType.None"/>.</summary>
    public static Func<Transform, GameObject>? Template(InteractableObjectType type) => type switch
    {
        InteractableObjectType.Stopper => GameTemplates.Stopper,
        InteractableObjectType.Rotate => Rotate,
        InteractableObjectType.Shredder => Shredder,
        InteractableObjectType.Bomb => Bomb,
        InteractableObjectType.Wall => Wall,
        InteractableObjectType.RotatorDouble => RotatorDouble,
        InteractableObjectType.RotatorTripple => RotatorTripple,
        InteractableObjectType.Key => Key,
        _ => null,
    };

    /// <summary>A tall stone hex block with a paler cap: nothing passes.</summary>
    public static GameObject Wall(Transform parent)
    {
        var wall = ObjectLook.Root<WallInteractableObjectBehavior>("Wall", parent);
        var t = wall.Transform;
        // Tall enough to stand clear above the tiles, low enough not to hide the cell behind it from the tilted camera.
        ObjectLook.Part("Block", t, MeshFactory.HexPrism(0.47f, 0.4f, 0.04f), ObjectPalette.Stone, new Vector3(0f, FLOOR + 0.2f, 0f), Vector3.One);
        ObjectLook.Part("Cap", t, MeshFactory.HexPrism(0.4f, 0.06f, 0.02f), ObjectPalette.StoneTop, new Vector3(0f, FLOOR + 0.42f, 0f), Vector3.One);
        return wall.GameObject;
    }

    /// <summary>A blue pad with two chevrons that light in turn towards the direction tiles leave in.</summary>
    public static GameObject Rotate(Transform parent)
    {
        var rotate = ObjectLook.Root<RotateInteractableObjectBehavior>("Rotate", parent);
        var t = rotate.Transform;
        ObjectLook.Part("Pad", t, MeshFactory.HexPrism(0.43f, 0.03f, 0.01f), ObjectPalette.RotateBase, new Vector3(0f, FLOOR + 0.015f, 0f), Vector3.One);
        var arrows = ObjectLook.Node("Arrows", t, new Vector3(0f, FLOOR + 0.045f, 0f));
        var chevron = MeshFactory.Arrow(0.2f, 0.4f, 0.02f, 0.2f, 0.03f);
        rotate.arrowTransform = arrows;
        rotate.firstArrowRenderer = ObjectLook.Part("Chevron 1", arrows, chevron, ObjectPalette.ChevronIdle, new Vector3(0f, 0f, -0.1f), Vector3.One);
        rotate.secondArrowRenderer = ObjectLook.Part("Chevron 2", arrows, chevron, ObjectPalette.ChevronIdle, new Vector3(0f, 0f, 0.13f), Vector3.One);
        rotate.activeArrowMaterial = ObjectPalette.ChevronActive;
        rotate.defaulArrowMaterial = ObjectPalette.ChevronIdle;
        return rotate.GameObject;
    }

    /// <summary>A toothed saw blade spinning over a dark housing.</summary>
    public static GameObject Shredder(Transform parent)
    {
        var shredder = ObjectLook.Root<ShredderInteractableObjectBehavior>("Shredder", parent);
        var t = shredder.Transform;
        ObjectLook.Part("Housing", t, MeshFactory.Cylinder(), ObjectPalette.DarkSteel, new Vector3(0f, FLOOR + 0.02f, 0f), new Vector3(0.84f, 0.04f, 0.84f));
        // The same warm warning ring as the bomb's: both take tiles off the board, and steel alone reads as a stopper.
        ObjectLook.Part("Warning Ring", t, ObjectMeshes.Ring, ObjectPalette.Warning, new Vector3(0f, FLOOR + 0.045f, 0f), new Vector3(0.8f, 0.3f, 0.8f));
        var blades = ObjectLook.Node("Blades", t, new Vector3(0f, FLOOR + 0.07f, 0f));
        ObjectLook.Part("Blade", blades, MeshFactory.Cylinder(), ObjectPalette.Steel, Vector3.Zero, new Vector3(0.6f, 0.03f, 0.6f));
        var tooth = MeshFactory.Arrow(0.1f, 0.12f, 0.02f, 0.1f, 0.03f);
        for (var i = 0; i < 8; i++)
        {
            var bearing = i * 45f + 15f;
            ObjectLook.Part("Tooth", blades, tooth, ObjectPalette.Steel, ObjectLook.AtBearing(bearing, 0.33f, 0f), Vector3.One, new Vector3(0f, bearing, 0f));
        }
        ObjectLook.Part("Hub", blades, MeshFactory.Cylinder(), ObjectPalette.DarkSteel, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.05f, 0.16f));
        shredder.visualsTransform = blades;
        shredder.rotationSpeed = 240f;
        shredder.hitParticle = ObjectLook.Burst("Hit Particle", t, Color.White, 3f, 0.5f);
        shredder.activateSound = ObjectSounds.Hit;
        return shredder.GameObject;
    }

    /// <summary>A round black bomb with a lit fuse; it explodes in a shower of sparks.</summary>
    public static GameObject Bomb(Transform parent)
    {
        var bomb = ObjectLook.Root<BombInteractableObjectBehavior>("Bomb", parent);
        var t = bomb.Transform;
        // A warm warning ring keeps the black body readable on a dark floor.
        ObjectLook.Part("Warning Ring", t, ObjectMeshes.Ring, ObjectPalette.Warning, new Vector3(0f, FLOOR + 0.02f, 0f), new Vector3(0.76f, 0.4f, 0.76f));
        ObjectLook.Part("Body", t, ObjectMeshes.Sphere, ObjectPalette.BombBody, new Vector3(0f, FLOOR + 0.25f, 0f), new Vector3(0.5f));
        ObjectLook.Part("Neck", t, MeshFactory.Cylinder(), ObjectPalette.DarkSteel, new Vector3(0f, FLOOR + 0.5f, 0f), new Vector3(0.14f, 0.07f, 0.14f));
        ObjectLook.Part("Fuse", t, MeshFactory.Cylinder(), ObjectPalette.Fuse, new Vector3(0.02f, FLOOR + 0.58f, 0f), new Vector3(0.035f, 0.13f, 0.035f), new Vector3(0f, 0f, -20f));
        ObjectLook.Part("Spark", t, ObjectMeshes.Sphere, ObjectPalette.Spark, new Vector3(0.045f, FLOOR + 0.65f, 0f), new Vector3(0.08f));
        var fuseSparks = ObjectLook.Burst("Fuse Sparks", t, ObjectPalette.Spark.Color, 0.6f, 0.35f);
        fuseSparks.Transform.LocalPosition = new Vector3(0.045f, FLOOR + 0.65f, 0f);
        fuseSparks.Rate = 14f;
        fuseSparks.StartSize = 0.04f;
        fuseSparks.Gravity = Vector3.Zero;
        // The blast has to read over the six cells it clears: big embers, wide, cooling from yellow to red.
        var blast = ObjectLook.Burst("Hit Particle", t, Color.FromHex("#FFC94A"), 5f, 0.7f);
        blast.EndColor = ObjectPalette.Warning.Color.WithAlpha(0f);
        blast.StartSize = 0.15f;
        blast.ConeAngle = 85f;
        bomb.hitParticle = blast;
        bomb.explosionSound = ObjectSounds.Hit;
        return bomb.GameObject;
    }

    /// <summary>A golden key hovering over a faint shadow; it flies off to the chain it opens.</summary>
    public static GameObject Key(Transform parent)
    {
        var key = ObjectLook.Root<KeyInteractableObjectBehavior>("Key", parent);
        var t = key.Transform;
        ObjectLook.Part("Shadow", t, MeshFactory.Cylinder(), ObjectPalette.Post, new Vector3(0f, FLOOR + 0.005f, 0f), new Vector3(0.36f, 0.01f, 0.36f));
        // The lowest bob still clears the top of a tile sliding over the cell, so the key never sinks into it.
        var flyer = ObjectLook.Node("Flying Key", t, new Vector3(0f, FLOOR + 0.42f, 0f));
        var model = ObjectLook.Node("Model", flyer);
        model.GameObject.AddComponent<HoverBehavior>();
        ObjectLook.Part("Bow", model, ObjectMeshes.Ring, ObjectPalette.Gold, new Vector3(0f, 0f, -0.14f), new Vector3(0.26f, 0.4f, 0.26f));
        ObjectLook.Part("Shaft", model, MeshFactory.Cube(), ObjectPalette.Gold, new Vector3(0f, 0f, 0.06f), new Vector3(0.055f, 0.045f, 0.3f));
        ObjectLook.Part("Bit", model, MeshFactory.Cube(), ObjectPalette.Gold, new Vector3(0.055f, 0f, 0.17f), new Vector3(0.07f, 0.045f, 0.05f));
        ObjectLook.Part("Bit", model, MeshFactory.Cube(), ObjectPalette.Gold, new Vector3(0.045f, 0f, 0.09f), new Vector3(0.05f, 0.045f, 0.035f));
        var flight = flyer.GameObject.AddComponent<KeyMovementBehavior>();
        flight.moveOffset = new Vector3(0f, 0.15f, 0f);
        flight.moveEasing = Ease.Type.SineInOut;
        flight.targetRotation = new Vector3(0f, 90f, 0f);
        key.keyBehavior = flight;
        return key.GameObject;
    }
}
