namespace Tolvo.Engine;

/// <summary>The face a text asks of its font.</summary>
public enum FontStyle
{
    /// <summary>The regular face.</summary>
    Normal,
    /// <summary>The bold face.</summary>
    Bold,
    /// <summary>The italic face.</summary>
    Italic,
    /// <summary>The bold italic face.</summary>
    BoldAndItalic,
}
