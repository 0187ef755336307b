/*
 * Checks the parser by flattening its output into one string per case. Parse returns the plain
 * text and fills the run list; Describe then cuts each text run out of that plain text by Start
 * and Length, so wrong offsets show up as wrong words.
 */
using System.Text;
using Quorvane.Engine;

namespace Quorvane.Tests.UI;

public class RichTextParserTests
{
    /// <summary>
    /// Closing a nested colour restores the outer one: in the a, b, c, d case, c is red again and d
    /// has no colour. Six-digit colours come out with FF alpha.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "T:plain" },
        { "<color=#FF0000>red</color> rest", "T#FF0000FF:red|T: rest" },
        { "<color=#00FF0080>half</color>", "T#00FF0080:half" },
        { "<color=#FF0000>a<color=#0000FF>b</color>c</color>d", "T#FF0000FF:a|T#0000FFFF:b|T#FF0000FF:c|T:d" },
        { "<color=#FF0000>never closed", "T#FF0000FF:never closed" },
        { "one<br>two\nthree", "T:one|BR|T:two|BR|T:three" },
        { "<sprite name=coin> 25", "I:coin|T: 25" },
        { "x<color=#FFFFFF><sprite name=\"heart\"></color>", "T:x|I#FFFFFFFF:heart" },
        // Malformed or unknown tags stay as typed.
        { "<color=#12345>x", "T:<color=#12345>x" },
        { "<color=red>x", "T:<color=red>x" },
        { "</color>x", "T:</color>x" },
        { "<b>bold</b>", "T:<b>bold</b>" },
        { "a < b > c", "T:a < b > c" },
        { "<sprite name=>", "T:<sprite name=>" },
        { "<color=#FF0000", "T:<color=#FF0000" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_become_runs_and_malformed_tags_stay_literal(string source, string expected)
    {
        var runs = new List<TextRun>();
        var plain = new RichTextParser().Parse(source, runs);
        Assert.Equal(expected, Describe(plain, runs));
    }

    /// <summary>
    /// Joins runs with '|'. The colour goes before the colon, so a red "a" reads T#FF0000FF:a; a
    /// break has no colon or content.
    /// </summary>
    private static string Describe(string plain, List<TextRun> runs)
    {
        var builder = new StringBuilder();
        foreach (var run in runs)
        {
            if (builder.Length > 0) builder.Append('|');
            builder.Append(run.Kind switch { TextRunKind.Text => "T", TextRunKind.Icon => "I", _ => "BR" });
            if (run.HasColor) builder.Append(run.Color.ToHex());
            if (run.Kind == TextRunKind.Text) builder.Append(':').Append(plain, run.Start, run.Length);
            if (run.Kind == TextRunKind.Icon) builder.Append(':').Append(run.IconName);
        }
        return builder.ToString();
    }
}
