using System.Text;

namespace Quorvane.Engine;

/// <summary>
/// Parses the rich-text tags the game uses: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;/color&gt;</c> (colours nest), <c>&lt;br&gt;</c> and <c>&lt;sprite name=X&gt;</c>. Anything else
/// in angle brackets, an unknown value or a stray closing tag stays in the text as literal characters.
/// A newline character also breaks the line.
/// </summary>
public sealed class RichTextParser
{
    private const string COLOR_OPEN = "color=";
    private const string COLOR_CLOSE = "/color";
    private const string BREAK = "br";
    private const string SPRITE_OPEN = "sprite name=";

    private readonly StringBuilder plain = new();
    private readonly List<Color> colors = new();
    private List<TextRun> runs = null!;
    private int runStart;

    /// <summary>Fills <paramref name="output"/> with the runs of <paramref name="source"/> and returns the plain text they index.</summary>
    public string Parse(string source, List<TextRun> output)
    {
        runs = output;
        output.Clear();
        plain.Clear();
        colors.Clear();
        runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '\n')
            {
                Break();
                i++;
                continue;
            }
            if (c == '<')
            {
                var close = source.IndexOf('>', i + 1);
                if (close > 0 && TryTag(source.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            plain.Append(c);
            i++;
        }
        FlushText();
        // Every character kept means no tag was met: the source is the plain text, and a changing label
        // (a counter) builds no copy of it.
        return plain.Length == source.Length ? source : plain.ToString();
    }

    private bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag.SequenceEqual(BREAK))
        {
            Break();
            return true;
        }
        if (tag.SequenceEqual(COLOR_CLOSE))
        {
            if (colors.Count == 0) return false;
            FlushText();
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.StartsWith(COLOR_OPEN))
        {
            var value = Unquote(tag[COLOR_OPEN.Length..]);
            if (value.Length is not (7 or 9) || value[0] != '#' || !Color.TryParseHex(value.ToString(), out var color)) return false;
            FlushText();
            colors.Add(color);
            return true;
        }
        if (tag.StartsWith(SPRITE_OPEN))
        {
            var name = Unquote(tag[SPRITE_OPEN.Length..]);
            if (name.IsEmpty || name.IndexOfAny(' ', '<') >= 0) return false;
            FlushText();
            AddRun(TextRunKind.Icon, plain.Length, 0, name.ToString());
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private void Break()
    {
        FlushText();
        AddRun(TextRunKind.LineBreak, plain.Length, 0, null);
    }

    private void FlushText()
    {
        if (plain.Length > runStart) AddRun(TextRunKind.Text, runStart, plain.Length - runStart, null);
        runStart = plain.Length;
    }

    private void AddRun(TextRunKind kind, int start, int length, string? icon)
    {
        var hasColor = colors.Count > 0;
        runs.Add(new TextRun(kind, start, length, hasColor, hasColor ? colors[^1] : default, icon));
    }
}
