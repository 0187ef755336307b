namespace Quorvane.Engine;

/// <summary>The 32 named layers of the project; picking masks are built from their names.</summary>
public static class Layers
{
    public const int DEFAULT = 0;
    public const int UI = 5;

    /// <summary>Things only cameras that draw into textures show; no other camera draws this layer by default.</summary>
    public const int OFFSCREEN = 31;

    /// <summary>Every layer but <see cref="OFFSCREEN"/>: what a new camera draws.</summary>
    public const int ON_SCREEN_MASK = ~(1 << OFFSCREEN);

    private static readonly string?[] names = new string?[32];

    static Layers() => Reset();

    /// <summary>Index of the layer called <paramref name="name"/>, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>Bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        names[layer] = name;
    }

    internal static void Reset()
    {
        Array.Clear(names);
        names[DEFAULT] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[UI] = "UI";
        names[OFFSCREEN] = "Offscreen";
    }
}
