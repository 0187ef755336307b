/*
 * Lets one piece of code animate different vectors of a node by naming the vector with an enum
 * value. Get and Set map each value to the same Transform property, so a start read by one matches
 * what the other writes.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The 3-D vector properties of a scene node that value cases animate.</summary>
public enum NodeVectorProperty
{
    Position = 0,
    LocalPosition = 1,
    LocalScale = 2,
    EulerAngles = 3,
    LocalEulerAngles = 4,
}

internal static class NodeVectorPropertyAccess
{
    /// <summary>
    /// The last arm serves LocalEulerAngles and also catches undefined values, so a new member
    /// needs its own arm here and in Set or it will act on the local angles.
    /// </summary>
    public static Vector3 Get(this Transform node, NodeVectorProperty property) => property switch
    {
        NodeVectorProperty.Position => node.Position,
        NodeVectorProperty.LocalPosition => node.LocalPosition,
        NodeVectorProperty.LocalScale => node.LocalScale,
        NodeVectorProperty.EulerAngles => node.EulerAngles,
        _ => node.LocalEulerAngles,
    };

    public static void Set(this Transform node, NodeVectorProperty property, Vector3 value)
    {
        switch (property)
        {
            case NodeVectorProperty.Position: node.Position = value; break;
            case NodeVectorProperty.LocalPosition: node.LocalPosition = value; break;
            case NodeVectorProperty.LocalScale: node.LocalScale = value; break;
            case NodeVectorProperty.EulerAngles: node.EulerAngles = value; break;
            default: node.LocalEulerAngles = value; break;
        }
    }
}
