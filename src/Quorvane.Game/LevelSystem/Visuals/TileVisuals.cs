/*
 * Holds a tile's material aside while an effect's material covers it, and leaves the drawing to
 * subclasses. Init comes first, since it supplies the tile. ApplyOverrideMaterial and
 * ResetOverridedMaterial then work as a pair through the stored material and the flag.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Shows a tile: its colour, its arrow and any material an effect lays over it.</summary>
public abstract class TileVisuals : Component
{
    protected LevelTileBehavior behavior = null!;
    protected Material? storedMaterial;
    protected bool isMaterialOverrided;

    public LevelTileBehavior Behavior => behavior;

    public bool IsMaterialOverrided => isMaterialOverrided;

    public void Init(LevelTileBehavior behavior)
    {
        // Assigned before OnInit so that a subclass can already use the tile there.
        this.behavior = behavior;
        OnInit();
    }

    /// <summary>Lays another material over the tile until <see cref="ResetOverridedMaterial"/>.</summary>
    public void ApplyOverrideMaterial(Material material)
    {
        isMaterialOverrided = true;
        storedMaterial = GetDefaultMaterial();
        OnOverrideMaterialApplied(material);
    }

    public void ResetOverridedMaterial()
    {
        // With no override active, a reset changes nothing, so calling it twice is harmless.
        if (!isMaterialOverrided) return;
        isMaterialOverrided = false;
        if (storedMaterial != null) OnOverrideMaterialApplied(storedMaterial);
    }

    public abstract void OnInit();

    public abstract void SetArrowState(bool state);

    public abstract void ApplyColor(TileColorData colorData);

    public abstract void ApplyDirection(DirectionData directionData, bool instant);

    public abstract Material? GetDefaultMaterial();

    public abstract void OnOverrideMaterialApplied(Material material);
}
