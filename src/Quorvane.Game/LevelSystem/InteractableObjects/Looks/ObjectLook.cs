using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Small scene-building steps the object templates are made of.</summary>
internal static class ObjectLook
{
    /// <summary>The template's root: a named object under the parent carrying the kind's component.</summary>
    public static T Root<T>(string name, Transform parent) where T : InteractableObjectBehavior, new()
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject.AddComponent<T>();
    }

    /// <summary>An empty node, for parts that move together.</summary>
    public static Transform Node(string name, Transform parent, Vector3 localPosition = default)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, worldPositionStays: false);
        node.LocalPosition = localPosition;
        return node;
    }

    /// <summary>A drawn part: one mesh with one material, placed, sized and turned (Euler degrees) in its parent.</summary>
    public static MeshRenderer Part(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale, Vector3 euler = default)
    {
        var node = Node(name, parent, localPosition);
        node.LocalScale = scale;
        node.LocalRotation = MathX.FromEuler(euler);
        var renderer = node.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A particle effect that waits for bursts: no steady emission, a fountain falling back.</summary>
    public static ParticleEmitter Burst(string name, Transform parent, Color color, float speed, float lifetime)
    {
        var emitter = Node(name, parent).GameObject.AddComponent<ParticleEmitter>();
        emitter.Rate = 0f;
        emitter.Lifetime = lifetime;
        emitter.StartSpeedMin = speed * 0.5f;
        emitter.StartSpeedMax = speed;
        emitter.ConeAngle = 70f;
        emitter.Gravity = new Vector3(0f, -6f, 0f);
        emitter.StartSize = 0.08f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        return emitter;
    }

    /// <summary>A point on the board plane at a bearing (degrees from +Z towards +X) and distance from the centre.</summary>
    public static Vector3 AtBearing(float degrees, float distance, float height)
    {
        var radians = degrees * MathX.DEG_TO_RAD;
        return new Vector3(MathF.Sin(radians) * distance, height, MathF.Cos(radians) * distance);
    }
}
