namespace Tolvo.Engine;

/// <summary>The face a text asks of its font.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
