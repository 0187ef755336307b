using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>Tracks the scissor box so Raylib is only told (and its batch only flushed) when the box changes.</summary>
internal sealed class UIScissor
{
    private ScissorRect current;
    private bool active;

    /// <summary>Clips drawing to <paramref name="box"/>; the whole screen turns clipping off.</summary>
    public void Set(ScissorRect box)
    {
        if (box.Covers(Screen.Width, Screen.Height))
        {
            Reset();
            return;
        }
        if (active && box == current) return;
        Raylib_cs.Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        current = box;
        active = true;
    }

    public void Reset()
    {
        if (!active) return;
        Raylib_cs.Raylib.EndScissorMode();
        active = false;
    }
}
