using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The look companions a tile needs, for a board nobody watches: they accept every call and
/// draw nothing, so the solver's tiles are complete without meshes or materials.
/// </summary>
internal sealed class QuietTileVisuals : TileVisuals
{
    public override void OnInit() { }

    public override void SetArrowState(bool state) { }

    public override void ApplyColor(TileColorData colorData) { }

    public override void ApplyDirection(DirectionData directionData, bool instant) { }

    public override Material? GetDefaultMaterial() => null;

    public override void OnOverrideMaterialApplied(Material material) { }
}

/// <summary>Step animations of a tile nobody watches.</summary>
internal sealed class QuietTileMovement : TileMovement
{
    public override void OnInit() { }

    public override void PlayMovementAnimation() { }

    public override void PlayBackwardsAnimation() { }
}
