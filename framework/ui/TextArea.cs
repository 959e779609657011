using System.Globalization;

namespace Tolvo.UI;

/// <summary>
/// Lays out a flowing paragraph word by word, as objects of their own, in the width of a box. Markup at the start of a
/// word: "/" breaks the line, "^" indents the rest of it, "#n" places picture n inline, and the at sign makes the word bold.
/// </summary>
public class TextArea : Component
{
    private const char LineBreakMark = '/';
    private const char IndentMark = '^';
    private const char PictureMark = '#';
    private const char BoldMark = '@';
    private const int IndentSpaces = 4;
    private const string TopProperty = "_PositionTop";
    private const string BottomProperty = "_PositionBottom";

    private readonly List<Transform> _lines = [];
    private float _indent;
    private float _advance;

    /// <summary>The text laid out when the area is made.</summary>
    [Saved] public string DefaultText { get; set; } = "";

    /// <summary>The scale of every word.</summary>
    [Saved] public float CharacterSize { get; set; } = 1f;

    /// <summary>The colour of every word.</summary>
    [Saved] public Color LetterColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>The distance between lines.</summary>
    [Saved] public float LineHeight { get; set; } = 50f;

    /// <summary>Moves bold words; its x widens their advance too.</summary>
    [Saved] public Vector3 BoldTextOffset { get; set; }

    /// <summary>The pictures that "#n" places, by n.</summary>
    [Saved] public List<SceneObject?> TextObjects { get; set; } = [];

    /// <summary>Whether each line is centred in the box.</summary>
    [Saved] public bool ShouldAlignCenter { get; set; }

    /// <summary>How far inline pictures stand above their line.</summary>
    [Saved] public float TextObjectOffsetY { get; set; }

    /// <summary>The shader that cuts words to the clipping heights; none leaves them whole.</summary>
    [Saved] public Shader? ClippingTextMeshShader { get; set; }

    /// <summary>The shader that cuts pictures to the clipping heights; none leaves them whole.</summary>
    [Saved] public Shader? ClippingImageShader { get; set; }

    /// <summary>The height of the top cut.</summary>
    [Saved] public Transform? ClippingShaderTop { get; set; }

    /// <summary>The height of the bottom cut.</summary>
    [Saved] public Transform? ClippingShaderBottom { get; set; }

    /// <summary>The object copied for each plain word; its font also gives the space's width.</summary>
    [Saved] public SceneObject? NormalTextTemplate { get; set; }

    /// <summary>The object copied for each bold word.</summary>
    [Saved] public SceneObject? BoldTextTemplate { get; set; }

    /// <summary>The box the text flows in.</summary>
    [Saved] public BoxCollider? TextBounds { get; set; }

    /// <summary>The text as last laid out, markup and all.</summary>
    public string Text { get; protected set; } = "";

    /// <summary>The words of the last layout, marks included.</summary>
    public List<string> Words { get; } = [];

    /// <summary>The word objects of the last layout.</summary>
    public List<SceneObject> TextMeshes { get; } = [];

    /// <summary>How many lines the last layout took.</summary>
    public int LineCount { get; private set; }

    /// <summary>The width of a space in the normal template's font.</summary>
    public float WordSpacing { get; private set; } = 1f;

    private float BoxWidth => TextBounds.Exists() ? TextBounds.Bounds.Size.X : 0f;

    /// <summary>Lays out a new text.</summary>
    public void SetText(string text)
    {
        Text = text ?? "";
        Build();
    }

    /// <summary>The height of the laid-out text, with room for one line more.</summary>
    public float GetFlowTextHeight() => LineHeight * (LineCount + 1);

    /// <summary>A hook for texts that stand for others; the text itself here.</summary>
    public virtual string ParseAndReplaceText(string text) => text;

    /// <summary>Takes the default text, without laying it out.</summary>
    public virtual void LoadDefaultText() => Text = DefaultText;

    /// <summary>Where a line that the box's width broke begins.</summary>
    public virtual float GetLineBreakIndentation() => 0f;

    /// <summary>Lays the text out afresh: the words and lines of the last layout go first.</summary>
    public virtual void Build()
    {
        Text = ParseAndReplaceText(Text);
        Clear();
        BeginLine();
        foreach (var word in Text.Split([' ', '\n']))
        {
            Words.Add(word);
            Place(word);
        }

        if (ShouldAlignCenter)
        {
            CenterLines();
        }
    }

    /// <summary>Measures the space, lays out the default text and sizes its own box to the text.</summary>
    protected override void OnCreate()
    {
        DestroyNow(GetComponent<WorldText>());
        DestroyNow(GetComponent<MeshRenderer>());
        if (NormalTextTemplate.Exists())
        {
            var probe = Instantiate(NormalTextTemplate, Transform).GetComponent<WorldText>();
            WordSpacing = probe is null ? WordSpacing : Width(probe, "a a") - 2f * Width(probe, "a");
            DestroyNow(probe?.SceneObject);
        }

        LoadDefaultText();
        Build();
        if (GetComponent<BoxCollider>() is { } own)
        {
            own.Size = new Vector3(BoxWidth, GetFlowTextHeight(), own.Size.Z);
            own.Center = new Vector3(own.Center.X, LineHeight - GetFlowTextHeight() / 2f, own.Center.Z);
        }
    }

    private static float Width(WorldText mesh, string text)
    {
        mesh.Text = text;
        return mesh.Bounds.Size.X;
    }

    private void Clear()
    {
        TextMeshes.ForEach(DestroyNow);
        TextMeshes.Clear();
        _lines.ForEach(line => DestroyNow(line.Exists() ? line.SceneObject : null));
        _lines.Clear();
        Words.Clear();
        LineCount = 0;
    }

    private void BeginLine()
    {
        var line = new SceneObject("Line" + (-_lines.Count).ToString(CultureInfo.InvariantCulture), Transform).Transform;
        (line.LocalPosition, line.LocalRotation) = (new Vector3(-BoxWidth / 2f, 0f, 0f), Quaternion.Identity);
        _lines.Add(line);
        LineCount++;
        (_indent, _advance) = (0f, 0f);
    }

    private float LineY => -LineHeight * (_lines.Count - 1);

    /// <summary>An empty word, from a second blank, still takes a space.</summary>
    private void Place(string word)
    {
        if (word.Length == 0)
        {
            _advance += WordSpacing;
            return;
        }

        switch (word[0])
        {
            case LineBreakMark:
                BeginLine();
                return;
            case IndentMark:
                _indent = IndentSpaces * WordSpacing;
                Place(word[1..]);
                return;
            case PictureMark:
                PlacePicture(int.Parse(word.AsSpan(1, 1), CultureInfo.InvariantCulture));
                return;
            case BoldMark:
                PlaceWord(word[1..], BoldTextTemplate, isBold: true);
                return;
            default:
                PlaceWord(word, NormalTextTemplate, isBold: false);
                return;
        }
    }

    private void PlacePicture(int index)
    {
        if (TextObjects.ElementAtOrDefault(index) is not { } picture || !picture.Exists())
        {
            return;
        }

        picture.Transform.SetParent(_lines[^1], keepWorldPose: false);
        var width = Bounds(picture).Size.X;
        picture.Transform.LocalPosition = new Vector3(_indent + _advance + width / 2f, LineY + TextObjectOffsetY, 0f);
        _advance += WordSpacing + width;
        Clip(picture, ClippingImageShader);
    }

    private void PlaceWord(string word, SceneObject? template, bool isBold)
    {
        if (!template.Exists() || Instantiate(template, _lines[^1]) is not { } made)
        {
            return;
        }

        if (made.GetComponent<WorldText>() is not { } mesh)
        {
            DestroyNow(made);
            return;
        }

        made.SetActive(true);
        mesh.Material.Color = LetterColor;
        mesh.Text = word;
        made.Transform.LocalScale = new Vector3(CharacterSize);
        made.Transform.LocalPosition = new Vector3(_indent + _advance, 0f, 0f);
        var width = mesh.Bounds.Size.X;
        _advance += WordSpacing + width;
        if (_indent + _advance > BoxWidth)
        {
            BeginLine();
            made.Transform.SetParent(_lines[^1], keepWorldPose: false);
            _indent = GetLineBreakIndentation();
            _advance = WordSpacing + width;
            made.Transform.LocalPosition = new Vector3(_indent, 0f, 0f);
        }

        made.Transform.LocalPosition += new Vector3(0f, LineY - _lines[^1].LocalPosition.Y, 0f);
        if (isBold)
        {
            made.Transform.LocalPosition += BoldTextOffset;
            _advance += BoldTextOffset.X;
        }

        Clip(made, ClippingTextMeshShader);
        TextMeshes.Add(made);
    }

    /// <summary>Switches what is drawn below the object to the clipping shader, between the two heights.</summary>
    private void Clip(SceneObject target, Shader? shader)
    {
        if (shader is null)
        {
            return;
        }

        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
        {
            var color = renderer.Material.Color;
            renderer.Material.Shader = shader;
            renderer.Material.SetColor(Shader.ColorProperty, color);
            renderer.Material.SetFloat(TopProperty, ClippingShaderTop.OrNull()?.Position.Y ?? 0f);
            renderer.Material.SetFloat(BottomProperty, ClippingShaderBottom.OrNull()?.Position.Y ?? 0f);
        }
    }

    private static Bounds Bounds(SceneObject target)
    {
        var renderers = target.GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0)
        {
            return default;
        }

        var bounds = renderers[0].Bounds;
        Array.ForEach(renderers, renderer => bounds.Encapsulate(renderer.Bounds));
        return bounds;
    }

    /// <summary>Moves each line that holds anything so that its middle is the box's middle.</summary>
    private void CenterLines()
    {
        var left = Transform.Position.X - BoxWidth / 2f;
        foreach (var line in _lines.Where(line => line.ChildCount > 0))
        {
            var placed = Bounds(line.SceneObject);
            line.Position += new Vector3(left + BoxWidth / 2f - placed.Center.X, 0f, 0f);
        }
    }
}
