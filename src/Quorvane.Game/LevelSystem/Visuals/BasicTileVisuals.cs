using Quorvane.Engine;

namespace Quorvane;

/// <summary>The plain tile look: one body renderer wearing the colour's material and an arrow object on top.</summary>
public class BasicTileVisuals : TileVisuals
{
    private const string LOG_PREFIX = "[Tile Visuals]: ";

    public MeshRenderer? meshRenderer;
    public Transform? arrowTransform;

    public MeshRenderer? MeshRenderer => meshRenderer;

    public Transform? ArrowTransform => arrowTransform;

    public override void OnInit() { }

    public override void SetArrowState(bool state) => arrowTransform?.GameObject.SetActive(state);

    public override void ApplyColor(TileColorData colorData)
    {
        storedMaterial = colorData.material;
        if (colorData.material == null)
        {
            Log.Error($"{LOG_PREFIX}Color {colorData.type} has no material.");
            return;
        }
        if (meshRenderer != null) meshRenderer.SharedMaterial = colorData.material;
    }

    /// <summary>
    /// Turns the whole tile at once: only the bearing about the vertical axis, taken as authored
    /// (UpLeft is −60, so a later animated turn goes the short way, not round through 300).
    /// </summary>
    public override void ApplyDirection(DirectionData directionData, bool instant) =>
        Transform.LocalRotation = MathX.FromEuler(0f, directionData.Angle, 0f);

    public override Material? GetDefaultMaterial() => meshRenderer?.Material;

    public override void OnOverrideMaterialApplied(Material material)
    {
        if (meshRenderer != null) meshRenderer.SharedMaterial = material;
    }
}
