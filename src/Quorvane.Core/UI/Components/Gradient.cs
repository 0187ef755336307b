using Quorvane.Engine;

namespace Quorvane;

/// <summary>A colour key of a <see cref="Gradient"/>: the colour at a time from 0 to 1.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha key of a <see cref="Gradient"/>: the opacity at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// Colour and opacity along 0..1, each blended linearly between its keys and held past the first
/// and last key. Keys are kept in time order.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] colorKeys;
    private readonly GradientAlphaKey[] alphaKeys;

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = [.. colorKeys.OrderBy(key => key.Time)];
        this.alphaKeys = [.. alphaKeys.OrderBy(key => key.Time)];
    }

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    public Color Evaluate(float time)
    {
        var color = Color.White;
        if (colorKeys.Length > 0)
        {
            var (from, to, t) = Segment(colorKeys.Length, i => colorKeys[i].Time, time);
            color = Color.Lerp(colorKeys[from].Color, colorKeys[to].Color, t);
        }
        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var (from, to, t) = Segment(alphaKeys.Length, i => alphaKeys[i].Time, time);
            alpha = alphaKeys[from].Alpha + (alphaKeys[to].Alpha - alphaKeys[from].Alpha) * t;
        }
        return color.WithAlpha(alpha);
    }

    // The keys around the time and the blend between them; held at either end.
    private static (int From, int To, float T) Segment(int count, Func<int, float> timeAt, float time)
    {
        if (time <= timeAt(0)) return (0, 0, 0f);
        for (var i = 1; i < count; i++)
        {
            var end = timeAt(i);
            if (time > end) continue;
            var start = timeAt(i - 1);
            return (i - 1, i, end > start ? (time - start) / (end - start) : 1f);
        }
        return (count - 1, count - 1, 0f);
    }
}
