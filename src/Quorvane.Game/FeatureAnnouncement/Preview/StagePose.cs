using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Shows each effect and object on the little board as it looks in play at level start: what their
/// start-up does to the tile and the object's parts, without their rules, which would reach for the
/// board being played.
/// </summary>
internal static class StagePose
{
    private static readonly Quaternion flatOnTile = MathX.FromEuler(90f, 0f, 0f);

    public static void Effect(LevelTileBehavior tile, GameObject copy, TileEffectData data)
    {
        switch (copy.GetComponent<TileEffectBehavior>())
        {
            case IceEffectBehavior ice:
                Cover(tile, EffectLook.IceTile);
                if (ice.turnsText == null) break;
                ice.turnsText.Text = data.iceTurnsAmount.ToString();
                ice.turnsText.Transform.Rotation = flatOnTile;
                break;
            case UnknownEffectBehavior:
                Cover(tile, EffectLook.UnknownTile);
                copy.Transform.Rotation = Quaternion.Identity;
                break;
            case ChainEffectBehavior { chainVisualsBehavior: { } visuals }:
                if (visuals.amountText != null) visuals.amountText.Text = data.keysAmount.ToString();
                visuals.Transform.Rotation = Quaternion.Identity;
                break;
        }
    }

    public static void Object(GameObject copy, Direction direction)
    {
        var angle = MathX.FromEuler(0f, DirectionHelper.Get(direction).Angle, 0f);
        switch (copy.GetComponent<InteractableObjectBehavior>())
        {
            case RotateInteractableObjectBehavior rotate:
                if (rotate.arrowTransform != null) rotate.arrowTransform.LocalRotation = angle;
                // Both chevrons lit: the still picture shows the way tiles are sent at its brightest.
                if (rotate.firstArrowRenderer != null) rotate.firstArrowRenderer.SharedMaterial = rotate.activeArrowMaterial;
                if (rotate.secondArrowRenderer != null) rotate.secondArrowRenderer.SharedMaterial = rotate.activeArrowMaterial;
                break;
            case RotatorInteractableObjectBehavior { rotatingVisualsTransform: { } disc }:
                disc.LocalRotation = angle;
                break;
        }
    }

    private static void Cover(LevelTileBehavior tile, Material material)
    {
        tile.Visuals?.ApplyOverrideMaterial(material);
        tile.Visuals?.SetArrowState(false);
    }
}
