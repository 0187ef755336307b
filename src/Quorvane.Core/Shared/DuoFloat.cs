namespace Quorvane;

/// <summary>An authored pair of floats, mostly a range to pick or blend from.</summary>
[Serializable]
public struct DuoFloat
{
    public float firstValue;
    public float secondValue;

    public DuoFloat(float firstValue, float secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    /// <summary>Blends from <see cref="firstValue"/> to <see cref="secondValue"/>; t is clamped to 0–1 so callers can pass raw ratios.</summary>
    public readonly float Lerp(float t) => firstValue + Math.Clamp(t, 0f, 1f) * (secondValue - firstValue);

    public override readonly string ToString() => $"({firstValue}, {secondValue})";
}
