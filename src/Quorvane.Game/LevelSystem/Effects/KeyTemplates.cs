using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The flying key a key object carries, built in code: a golden key lying flat with its shaft towards
/// the top of the screen. It flies level, ends just in front of the padlock pointing into it and turns
/// a quarter about its shaft, as a key turns in a lock.
/// </summary>
public static class KeyTemplates
{
    public static readonly Vector3 MOVE_OFFSET = new(0f, 0f, -0.18f);
    public static readonly Vector3 BASE_ROTATION = Vector3.Zero;
    public static readonly Vector3 TARGET_ROTATION = new(0f, 0f, 90f);

    private static readonly Material keyMaterial = new("Key", Color.FromHex("#F2C94C")) { Emission = Color.FromHex("#3A2A05") };

    /// <summary>A key under <paramref name="parent"/> at the parent's place, ready to fly.</summary>
    public static KeyMovementBehavior FlyingKey(Transform parent)
    {
        var root = EffectLook.Child(parent, "Key", new Vector3(0f, 0.05f, 0f));
        var key = root.AddComponent<KeyMovementBehavior>();
        key.moveOffset = MOVE_OFFSET;
        key.moveEasing = Ease.Type.SineInOut;
        key.baseRotation = BASE_ROTATION;
        key.targetRotation = TARGET_ROTATION;

        var model = EffectLook.Child(root.Transform, "Model", new Vector3(0f, 0f, -0.08f));
        EffectLook.Shape(model.Transform, "Bow", MeshFactory.Cylinder(0.08f, 0.03f, 20), keyMaterial, new Vector3(0f, 0f, -0.08f));
        Bar(model.Transform, "Shaft", new Vector3(0f, 0f, 0.06f), new Vector3(0.035f, 0.03f, 0.22f));
        Bar(model.Transform, "Tooth", new Vector3(0.035f, 0f, 0.15f), new Vector3(0.05f, 0.03f, 0.03f));
        Bar(model.Transform, "Tip Tooth", new Vector3(0.035f, 0f, 0.1f), new Vector3(0.04f, 0.03f, 0.025f));
        return key;
    }

    private static void Bar(Transform parent, string name, Vector3 position, Vector3 size) =>
        EffectLook.Shape(parent, name, MeshFactory.Cube(1f), keyMaterial, position).Transform.LocalScale = size;
}
