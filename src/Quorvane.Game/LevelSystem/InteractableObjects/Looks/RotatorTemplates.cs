using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public static partial class InteractableObjectTemplates
{
    // Neighbour cell centres lie one cell-to-cell step (√3 · hex radius) from the rotator's centre.
    private const float RING_DISTANCE = 0.8660254f;

    /// <summary>A bar across two opposite neighbours, with arrows showing the half turn.</summary>
    public static GameObject RotatorDouble(Transform parent) => Rotator("Rotator Double", RotatorType.Double, parent);

    /// <summary>A three-armed disc reaching three neighbours 120 degrees apart, with arrows showing the third of a turn.</summary>
    public static GameObject RotatorTripple(Transform parent) => Rotator("Rotator Tripple", RotatorType.Tripple, parent);

    // Drawn for a rotator pointing Up; the behaviour turns the disc to its authored direction.
    private static GameObject Rotator(string name, RotatorType type, Transform parent)
    {
        var rotator = ObjectLook.Root<RotatorInteractableObjectBehavior>(name, parent);
        rotator.type = type;
        var disc = ObjectLook.Node("Disc", rotator.Transform);
        rotator.rotatingVisualsTransform = disc;

        var arms = type == RotatorType.Double ? 2 : 3;
        var step = 360f / arms;
        var floor = FLOOR + 0.02f;
        for (var i = 0; i < arms; i++)
        {
            var bearing = i * step;
            ObjectLook.Part("Arm", disc, MeshFactory.Cube(), ObjectPalette.RotatorDisc, ObjectLook.AtBearing(bearing, RING_DISTANCE * 0.5f, floor), new Vector3(0.5f, 0.03f, RING_DISTANCE), new Vector3(0f, bearing, 0f));
            ObjectLook.Part("Seat", disc, MeshFactory.Cylinder(), ObjectPalette.RotatorDisc, ObjectLook.AtBearing(bearing, RING_DISTANCE, floor), new Vector3(0.9f, 0.03f, 0.9f));
            ObjectLook.Part("Seat Rim", disc, ObjectMeshes.Ring, ObjectPalette.RotatorSeat, ObjectLook.AtBearing(bearing, RING_DISTANCE, floor + 0.02f), new Vector3(0.86f, 0.3f, 0.86f));
        }
        // The hub carries one arrow per ring cell, chasing each other the way the disc turns; the
        // dark hub under pale arrows keeps them readable between the bright tiles on the ring.
        var hubTop = FLOOR + 0.16f;
        ObjectLook.Part("Hub", disc, MeshFactory.HexPrism(0.4f, 0.16f, 0.03f), ObjectPalette.RotatorDisc, new Vector3(0f, FLOOR + 0.08f, 0f), Vector3.One);
        for (var i = 0; i < arms; i++)
        {
            var between = i * step + step * 0.5f;
            ObjectLook.Part("Turn Arrow", disc, MeshFactory.Arrow(0.3f, 0.24f, 0.1f, 0.13f, 0.03f), ObjectPalette.RotatorArrow, ObjectLook.AtBearing(between, 0.21f, hubTop + 0.015f), Vector3.One, new Vector3(0f, between + 90f, 0f));
        }
        rotator.activateSound = ObjectSounds.Turn;
        return rotator.GameObject;
    }
}
