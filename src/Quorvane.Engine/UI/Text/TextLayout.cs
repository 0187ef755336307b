namespace Quorvane.Engine;

/// <summary>A laid-out piece of one run on one line; X is from the line's left edge, in text units.</summary>
public readonly record struct TextPiece(int RunIndex, int Start, int Length, int Line, float X, float Width, bool IsIcon);

/// <summary>
/// Breaks parsed runs into lines. Wrapping is greedy by word; a word wider than the line keeps a
/// line of its own. Icons are squares one font size wide. Buffers are reused between builds.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextPiece> pieces = new();
    private readonly List<float> lineWidths = new();

    /// <summary>Laid-out pieces in reading order.</summary>
    public IReadOnlyList<TextPiece> Pieces => pieces;

    /// <summary>Width of each line.</summary>
    public IReadOnlyList<float> LineWidths => lineWidths;

    /// <summary>Number of lines (at least 1).</summary>
    public int LineCount => lineWidths.Count;

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lays out <paramref name="runs"/> within <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public void Build(string plain, List<TextRun> runs, IFontMetrics metrics, float fontSize, float maxWidth)
    {
        pieces.Clear();
        lineWidths.Clear();
        var line = 0;
        var x = 0f;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            switch (run.Kind)
            {
                case TextRunKind.LineBreak:
                    EndLine(ref line, ref x);
                    break;
                case TextRunKind.Icon:
                    if (x > 0f && x + fontSize > maxWidth) EndLine(ref line, ref x);
                    pieces.Add(new TextPiece(r, run.Start, 0, line, x, fontSize, IsIcon: true));
                    x += fontSize;
                    break;
                default:
                    LayoutWords(plain, r, run, metrics, fontSize, maxWidth, ref line, ref x);
                    break;
            }
        }
        lineWidths.Add(x);
        Width = 0f;
        for (var i = 0; i < lineWidths.Count; i++) Width = MathF.Max(Width, lineWidths[i]);
    }

    private void LayoutWords(string plain, int runIndex, TextRun run, IFontMetrics metrics, float fontSize, float maxWidth, ref int line, ref float x)
    {
        var end = run.Start + run.Length;
        var i = run.Start;
        while (i < end)
        {
            var wordEnd = i;
            var isSpace = plain[i] == ' ';
            while (wordEnd < end && (plain[wordEnd] == ' ') == isSpace) wordEnd++;
            var width = metrics.MeasureWidth(plain.AsSpan(i, wordEnd - i), fontSize);
            if (!isSpace && x > 0f && x + width > maxWidth)
            {
                TrimTrailingSpaces(plain, metrics, fontSize, line, ref x);
                EndLine(ref line, ref x);
            }
            // Spaces that would start a wrapped line are dropped so lines stay flush with the edge.
            if (!(isSpace && x == 0f && line > 0 && maxWidth < float.PositiveInfinity)) Append(runIndex, i, wordEnd - i, line, ref x, width);
            i = wordEnd;
        }
    }

    private void Append(int runIndex, int start, int length, int line, ref float x, float width)
    {
        var last = pieces.Count - 1;
        if (last >= 0 && pieces[last] is { IsIcon: false } prev && prev.RunIndex == runIndex && prev.Line == line && prev.Start + prev.Length == start)
            pieces[last] = prev with { Length = prev.Length + length, Width = prev.Width + width };
        else
            pieces.Add(new TextPiece(runIndex, start, length, line, x, width, IsIcon: false));
        x += width;
    }

    /// <summary>Spaces before a wrap are not part of the line's width, so alignment ignores them.</summary>
    private void TrimTrailingSpaces(string plain, IFontMetrics metrics, float fontSize, int line, ref float x)
    {
        var last = pieces.Count - 1;
        if (last < 0 || pieces[last] is not { IsIcon: false } piece || piece.Line != line) return;
        var end = piece.Start + piece.Length;
        var keep = end;
        while (keep > piece.Start && plain[keep - 1] == ' ') keep--;
        if (keep == end) return;
        var trimmed = metrics.MeasureWidth(plain.AsSpan(keep, end - keep), fontSize);
        pieces[last] = piece with { Length = keep - piece.Start, Width = piece.Width - trimmed };
        x -= trimmed;
    }

    private void EndLine(ref int line, ref float x)
    {
        lineWidths.Add(x);
        line++;
        x = 0f;
    }
}
