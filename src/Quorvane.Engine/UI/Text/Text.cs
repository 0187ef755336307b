using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A label with optional rich text. The string is parsed into runs only when it changes and laid
/// out only when the content, font size, width or metrics change, so an unchanged label draws
/// without allocating.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private static readonly RichTextParser parser = new();
    private readonly List<TextRun> runs = new();
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private string value = "";
    private string plain = "";
    private bool parsed;
    private float layoutWidth = float.NaN;
    private float fontSize = 36f;
    private int layoutVersion = -1;
    private int layoutSource = -1;
    private int contentVersion;
    private int measureVersion = -1;
    private int measureSource = -1;
    private bool richText = true;

    /// <summary>Labels let the pointer through by default.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The source string, tags included.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (value == this.value) return;
            this.value = value;
            parsed = false;
            contentVersion++;
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set { if (value != fontSize) { fontSize = value; contentVersion++; } }
    }

    /// <summary>Parse colour and sprite tags; when false the string shows as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText) return;
            richText = value;
            parsed = false;
            contentVersion++;
        }
    }

    /// <summary>Placement of each line across the rectangle.</summary>
    public HorizontalAlignment HorizontalAlignment { get; set; }

    /// <summary>Placement of the block of lines down the rectangle.</summary>
    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Wrap words at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The text as shown, tags removed; line breaks become '\n', icons are left out.</summary>
    public string VisibleText
    {
        get
        {
            Parse();
            if (runs.Count == 0 || !RunsHaveBreak()) return plain;
            var builder = new System.Text.StringBuilder(plain.Length + 4);
            foreach (var run in runs)
            {
                if (run.Kind == TextRunKind.Text) builder.Append(plain, run.Start, run.Length);
                else if (run.Kind == TextRunKind.LineBreak) builder.Append('\n');
            }
            return builder.ToString();
        }
    }

    /// <summary>The parsed runs (refreshed on read after a change).</summary>
    public IReadOnlyList<TextRun> Runs { get { Parse(); return runs; } }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            if (measureVersion != FontMetrics.Version || measureSource != contentVersion)
            {
                measure.Build(plain, runs, FontMetrics.Current, fontSize, float.PositiveInfinity);
                measureVersion = FontMetrics.Version;
                measureSource = contentVersion;
            }
            return measure.Width;
        }
    }

    /// <summary>Height of all lines when wrapped at the current width.</summary>
    public float PreferredHeight => Layout().LineCount * FontMetrics.Current.LineHeight(fontSize);

    internal override void Emit(List<UIDrawCommand> output, in UIDrawState state)
    {
        var baseColor = FinalColor(state);
        if (baseColor.A <= 0f) return;
        var laid = Layout();
        var rect = RectTransform;
        var local = rect.LocalRect;
        var screen = state.Apply(rect.ScreenRect);
        var k = local.Width > 0f ? screen.Width / local.Width : (rect.RootCanvas?.ScaleFactor ?? 1f);
        var lineHeight = FontMetrics.Current.LineHeight(fontSize);
        var blockHeight = laid.LineCount * lineHeight;
        var top = (local.Height - blockHeight) * Factor((int)VerticalAlignment);
        var pieces = laid.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var run = runs[piece.RunIndex];
            var left = (local.Width - laid.LineWidths[piece.Line]) * Factor((int)HorizontalAlignment) + piece.X;
            var y = top + piece.Line * lineHeight;
            var color = run.HasColor ? run.Color * new Color(1f, 1f, 1f, baseColor.A) : baseColor;
            var iconSize = piece.IsIcon ? fontSize : piece.Width;
            output.Add(new UIDrawCommand
            {
                Kind = piece.IsIcon ? UIDrawKind.Icon : UIDrawKind.Text,
                ScreenRect = new Rect(screen.X + left * k, screen.Y + y * k, iconSize * k, (piece.IsIcon ? fontSize : lineHeight) * k),
                ClipRect = state.Clip,
                Color = color,
                Sprite = piece.IsIcon ? SpriteLibrary.Find(run.IconName!) : null,
                Text = piece.IsIcon ? null : plain,
                TextStart = piece.Start,
                TextLength = piece.Length,
                FontSize = fontSize * k,
                FillAmount = 1f,
                Source = this,
            });
        }
    }

    private static float Factor(int alignment) => alignment * 0.5f;

    private bool RunsHaveBreak()
    {
        foreach (var run in runs)
            if (run.Kind == TextRunKind.LineBreak) return true;
        return false;
    }

    private void Parse()
    {
        if (parsed) return;
        parsed = true;
        if (RichText)
        {
            plain = parser.Parse(value, runs);
            return;
        }
        plain = value;
        runs.Clear();
        if (value.Length > 0) runs.Add(new TextRun(TextRunKind.Text, 0, value.Length, false, default, null));
    }

    private TextLayout Layout()
    {
        Parse();
        var width = Wrap ? RectTransform.LocalRect.Width : float.PositiveInfinity;
        if (width == layoutWidth && layoutVersion == FontMetrics.Version && layoutSource == contentVersion) return layout;
        layout.Build(plain, runs, FontMetrics.Current, fontSize, width);
        layoutWidth = width;
        layoutVersion = FontMetrics.Version;
        layoutSource = contentVersion;
        return layout;
    }
}
