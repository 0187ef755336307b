namespace Quorvane.Engine;

/// <summary>Kinds of piece rich text is parsed into.</summary>
public enum TextRunKind
{
    Text,
    Icon,
    LineBreak,
}

/// <summary>
/// A piece of parsed rich text: characters [Start, Start + Length) of the plain text in one colour,
/// an inline icon, or a line break. Runs without <see cref="HasColor"/> use the text's own colour.
/// </summary>
public readonly record struct TextRun(TextRunKind Kind, int Start, int Length, bool HasColor, Color Color, string? IconName);
