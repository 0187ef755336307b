using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The GPU side of each <see cref="RenderTexture"/>: made when a camera first draws into it, freed
/// at the end of a frame in which no camera drew into it. The world renderer fills them, the UI
/// pass shows them.
/// </summary>
public sealed class RenderTextureCache : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new();
    private readonly HashSet<RenderTexture> drawnThisFrame = new();
    private readonly List<RenderTexture> unused = new();

    /// <summary>The target of <paramref name="texture"/>, made now if it has none; counts as drawn this frame.</summary>
    internal RenderTexture2D Target(RenderTexture texture)
    {
        drawnThisFrame.Add(texture);
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
        targets[texture] = target;
        return target;
    }

    /// <summary>Rebuilds the mipmaps of a freshly drawn target, so it shrinks into a UI image smoothly.</summary>
    internal void FinishDrawing(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target)) return;
        var colour = target.Texture;
        Raylib_cs.Raylib.GenTextureMipmaps(ref colour);
        Raylib_cs.Raylib.SetTextureFilter(colour, TextureFilter.Trilinear);
        target.Texture = colour;
        targets[texture] = target;
    }

    /// <summary>The picture of <paramref name="texture"/>; false unless a camera drew it this frame (an older one is freed at the frame's end).</summary>
    internal bool TryGetPicture(RenderTexture texture, out Texture2D picture)
    {
        if (drawnThisFrame.Contains(texture) && targets.TryGetValue(texture, out var target))
        {
            picture = target.Texture;
            return true;
        }
        picture = default;
        return false;
    }

    /// <summary>Frees the targets no camera drew into this frame; call once per frame, after the UI.</summary>
    internal void EndFrame()
    {
        unused.Clear();
        foreach (var texture in targets.Keys)
            if (!drawnThisFrame.Contains(texture)) unused.Add(texture);
        foreach (var texture in unused)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(targets[texture]);
            targets.Remove(texture);
        }
        drawnThisFrame.Clear();
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(target);
        targets.Clear();
        drawnThisFrame.Clear();
    }
}
