using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The scene's floating words: a fixed pool of world texts that rise from a point and fade out. A word
/// shown again at the same point starts over instead of stacking; with every text in the air the
/// oldest is taken. Texts stay enabled and an idle one is simply empty, so showing and fading allocate nothing.
/// </summary>
public sealed class FloatingTextController : Component
{
    public const int POOL_SIZE = 6;

    /// <summary>Seconds a word is in the air.</summary>
    public const float LIFETIME = 0.9f;

    /// <summary>How far a word rises over its life, in world units up the screen.</summary>
    public const float RISE = 0.7f;

    /// <summary>Part of the life a word stays fully opaque before it fades.</summary>
    public const float HOLD = 0.45f;

    public const float FONT_SIZE = 7f;

    private static FloatingTextController? current;

    private TextMesh[] texts = Array.Empty<TextMesh>();
    private Vector3[] origins = Array.Empty<Vector3>();
    private float[] ages = Array.Empty<float>();
    private Color[] colors = Array.Empty<Color>();

    /// <summary>The running scene's service, once it has started; null in a scene without one (the level tool's play).</summary>
    public static FloatingTextController? Current => current;

    /// <summary>The pool's texts; an idle one is empty.</summary>
    public IReadOnlyList<TextMesh> Texts => texts;

    public static void UnloadStatic() => current = null;

    /// <summary>Builds the pool under the service's object and makes it the scene's service.</summary>
    public void Init()
    {
        current = this;
        if (texts.Length > 0) return;
        texts = new TextMesh[POOL_SIZE];
        origins = new Vector3[POOL_SIZE];
        ages = new float[POOL_SIZE];
        colors = new Color[POOL_SIZE];
        for (var i = 0; i < POOL_SIZE; i++)
        {
            var holder = new GameObject("Floating Text");
            holder.Transform.SetParent(Transform, worldPositionStays: false);
            var text = holder.AddComponent<TextMesh>();
            text.FontSize = FONT_SIZE;
            text.Facing = TextFacing.Billboard;
            texts[i] = text;
            ages[i] = LIFETIME;
        }
    }

    /// <summary>Floats <paramref name="word"/> up from a world point in <paramref name="color"/>.</summary>
    public void Show(string word, Vector3 position, Color color)
    {
        if (texts.Length == 0) return;
        var slot = SlotFor(position);
        origins[slot] = position;
        ages[slot] = 0f;
        colors[slot] = color;
        texts[slot].Text = word;
        Place(slot, Vector3.UnitY);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var up = Camera.Main?.Transform.Up ?? Vector3.UnitY;
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i].Text.Length == 0) continue;
            ages[i] += dt;
            if (ages[i] >= LIFETIME) texts[i].Text = "";
            else Place(i, up);
        }
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    private void Place(int slot, Vector3 up)
    {
        var t = ages[slot] / LIFETIME;
        var rise = 1f - (1f - t) * (1f - t);
        texts[slot].Transform.Position = origins[slot] + up * (RISE * rise);
        var fade = t <= HOLD ? 1f : 1f - (t - HOLD) / (1f - HOLD);
        texts[slot].Color = colors[slot].WithAlpha(colors[slot].A * fade);
    }

    // The text already rising from this point, else an idle one, else the one that has been up longest.
    private int SlotFor(Vector3 position)
    {
        var oldest = 0;
        for (var i = 0; i < texts.Length; i++)
            if (texts[i].Text.Length > 0 && origins[i] == position) return i;
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i].Text.Length == 0) return i;
            if (ages[i] > ages[oldest]) oldest = i;
        }
        return oldest;
    }
}
