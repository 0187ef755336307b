namespace Quorvane.Engine;

/// <summary>Draws a mesh with a material at its object's transform while the object is active and this component enabled.</summary>
public sealed class MeshRenderer : Component
{
    internal static LiveList<MeshRenderer> Live { get; } = new();

    private Material? sharedMaterial;
    private Material? instance;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as shared with other renderers; assigning one drops this renderer's private copy.</summary>
    public Material? SharedMaterial
    {
        get => instance ?? sharedMaterial;
        set
        {
            sharedMaterial = value;
            instance = null;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared material into a private instance, so
    /// changes no longer reach other renderers (and this renderer leaves their batch). Null with no material.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (instance == null && sharedMaterial != null) instance = new Material(sharedMaterial);
            return instance;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Overrides that keep the shared material; null for none.</summary>
    public MaterialPropertyBlock? PropertyBlock { get; set; }

    /// <summary>Lit by the scene's light; off draws the flat colour.</summary>
    public bool ReceiveShading { get; set; } = true;

    public bool CastShadows { get; set; } = true;

    /// <summary>The colour this renderer shows: the property block's if set, else the material's (white with none).</summary>
    public Color EffectiveColor => PropertyBlock is { HasColor: true } block ? block.Color : SharedMaterial?.Color ?? Color.White;

    /// <summary>The emission this renderer shows; clear when neither block nor material has one.</summary>
    public Color EffectiveEmission => PropertyBlock is { HasEmission: true } block ? block.Emission : SharedMaterial?.Emission ?? Color.Clear;

    /// <summary>The property block, created on first use, for callers that override a value.</summary>
    public MaterialPropertyBlock GetOrCreatePropertyBlock() => PropertyBlock ??= new MaterialPropertyBlock();

    /// <summary>Copies this renderer's overrides into <paramref name="destination"/> (none: it is cleared).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (PropertyBlock == null) destination.Clear();
        else destination.CopyFrom(PropertyBlock);
    }

    /// <summary>Copies <paramref name="source"/> into this renderer's own block; later changes to the source do not reach it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock source) => GetOrCreatePropertyBlock().CopyFrom(source);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
