/*
 * Each setter writes through to the object's Transform and hands the same object back, so calls
 * chain on what GetPooledObject returned. That result may be null, and a setter would then throw,
 * so test it first. The copy is already active when placed, and a reused one keeps its last
 * placement, because the pool resets none of it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Chainable placement of a copy just taken from a pool: each setter returns the object.</summary>
public static class PoolExtensions
{
    public static GameObject SetPosition(this GameObject gameObject, Vector3 position)
    {
        gameObject.Transform.Position = position;
        return gameObject;
    }

    public static GameObject SetPositionAndRotation(this GameObject gameObject, Vector3 position, Quaternion rotation)
    {
        gameObject.Transform.SetPositionAndRotation(position, rotation);
        return gameObject;
    }

    public static GameObject SetLocalPosition(this GameObject gameObject, Vector3 localPosition)
    {
        gameObject.Transform.LocalPosition = localPosition;
        return gameObject;
    }

    /// <summary>
    /// Writes the local scale, so the scales of any parents still apply on top.
    /// </summary>
    public static GameObject SetScale(this GameObject gameObject, Vector3 localScale)
    {
        gameObject.Transform.LocalScale = localScale;
        return gameObject;
    }

    public static GameObject SetEulerAngles(this GameObject gameObject, Vector3 eulerAngles)
    {
        gameObject.Transform.EulerAngles = eulerAngles;
        return gameObject;
    }

    public static GameObject SetLocalEulerAngles(this GameObject gameObject, Vector3 localEulerAngles)
    {
        gameObject.Transform.LocalEulerAngles = localEulerAngles;
        return gameObject;
    }

    public static GameObject SetRotation(this GameObject gameObject, Quaternion rotation)
    {
        gameObject.Transform.Rotation = rotation;
        return gameObject;
    }

    public static GameObject SetLocalRotation(this GameObject gameObject, Quaternion localRotation)
    {
        gameObject.Transform.LocalRotation = localRotation;
        return gameObject;
    }

    /// <summary>
    /// A null parent moves the object to the scene root. Set the parent before any local values, as
    /// those are relative to the parent the object has.
    /// </summary>
    public static GameObject SetParent(this GameObject gameObject, Transform? parent, bool worldPositionStays = true)
    {
        gameObject.Transform.SetParent(parent, worldPositionStays);
        return gameObject;
    }
}
