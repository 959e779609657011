namespace Tolvo.UI;

/// <summary>
/// Measures text in a text mesh's font and size, one character at a time, each distinct character once a measurement.
/// </summary>
public sealed class TextSizeCalculator
{
    private const string Reference = "a";
    private const string SpacedReference = "a a";

    private readonly WorldText _textMesh;
    private readonly Dictionary<char, float> _widths = [];
    private bool _isInsideTag;

    /// <summary>A measurer in the mesh's font and size.</summary>
    public TextSizeCalculator(WorldText textMesh)
    {
        _textMesh = textMesh ?? throw new ArgumentNullException(nameof(textMesh));
        Reset();
    }

    /// <summary>The widest line of the mesh's own text.</summary>
    public float Width => GetTextWidth(_textMesh.Text ?? "");

    /// <summary>The height of the mesh's text as it stands.</summary>
    public float Height => _textMesh.Bounds.Size.Y;

    /// <summary>Forgets the widths, since the size may have changed, and measures the letter and the space again.</summary>
    public void Reset()
    {
        _widths.Clear();
        var text = _textMesh.Text;
        var letter = Measure(Reference);
        _widths['a'] = letter;
        _widths[' '] = Measure(SpacedReference) - 2f * letter;
        _textMesh.Text = text;
    }

    /// <summary>The widest line of a text, rich-text tags left out, measured afresh at the mesh's present size.</summary>
    public float GetTextWidth(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Reset();
        var shown = _textMesh.Text;
        var (widest, line) = (0f, 0f);
        _isInsideTag = false;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                (widest, line) = (MathF.Max(widest, line), 0f);
            }
            else if (_widths.TryGetValue(character, out var known))
            {
                line += known;
            }
            else if (_textMesh.IsRichText && character is '<' or '>')
            {
                _isInsideTag = character == '<';
            }
            else if (!_isInsideTag)
            {
                line += _widths[character] = Measure(character.ToString());
            }
        }

        _textMesh.Text = shown;
        return MathF.Max(widest, line);
    }

    private float Measure(string text)
    {
        _textMesh.Text = text;
        if (!_textMesh.SceneObject.IsActiveSelf)
        {
            Log.Warning($"The renderer: {_textMesh.Name} is deactivated so bounds were unable to be calculated for text width "
                + "calculations.");
        }

        return _textMesh.Bounds.Size.X;
    }
}
