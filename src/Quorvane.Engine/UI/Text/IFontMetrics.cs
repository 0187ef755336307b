namespace Quorvane.Engine;

/// <summary>
/// Measures text for layout. Both results are in the same units as <c>fontSize</c> (canvas units
/// for UI text). Implementations must be pure: the same input gives the same result, and measuring
/// must not allocate, because text is re-measured whenever its rectangle or content changes.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> on one line (no line breaks inside).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one baseline to the next.</summary>
    float LineHeight(float fontSize);
}
