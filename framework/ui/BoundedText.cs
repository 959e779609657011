namespace Tolvo.UI;

/// <summary>
/// Fits the text of its object's text mesh into the box of the object's box collider: wraps it into lines by measured widths
/// and lowers the character size until it fits.
/// </summary>
public class BoundedText : Component
{
    [Saved] private bool _cancelRefreshIfTextSizeIsZero;

    private TextSizeCalculator? _calculator;
    private WorldText? _textMesh;
    private bool _isInitialized;

    /// <summary>Raised after every completed refresh.</summary>
    public event Action? OnTextRefreshed;

    /// <summary>Wraps into lines; otherwise the text is kept on one line.</summary>
    [Saved] public bool IsMultiline { get; set; }

    /// <summary>The smallest character size that fitting may set.</summary>
    [Saved] public float CharacterSizeMin { get; set; } = 0.02f;

    /// <summary>How much each multi-line fitting step lowers the character size.</summary>
    [Saved] public float MultilineCharacterSizeStep { get; set; } = 0.5f;

    /// <summary>The colour given to the text's material as it is set up, unless <see cref="IgnoreTextColor"/>.</summary>
    [Saved] public Color TextColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Whether the text keeps its material's colour as it is set up.</summary>
    [Saved] public bool IgnoreTextColor { get; set; }

    /// <summary>The text as last fitted.</summary>
    public string CurrentText { get; private set; } = "";

    /// <summary>The character size that a new text starts from.</summary>
    public float DefaultCharacterSize { get; set; }

    /// <summary>The text mesh on this object, or null before set-up or without one.</summary>
    protected WorldText? TextMesh => _textMesh;

    /// <summary>Shows a new text and fits it; the text already shown keeps its size.</summary>
    public virtual void UpdateText(string? text)
    {
        Initialize();
        if (_textMesh is null || text == _textMesh.Text)
        {
            return;
        }

        _textMesh.CharacterSize = DefaultCharacterSize;
        _textMesh.Text = text;
        Refresh();
    }

    /// <summary>Colours the text, through its material or through the mesh's own colour.</summary>
    public void SetTextColor(Color color, bool useMaterialColor)
    {
        Initialize();
        TextColor = color;
        if (_textMesh is null)
        {
            return;
        }

        if (useMaterialColor)
        {
            _textMesh.Material.Color = color;
        }
        else
        {
            _textMesh.Color = color;
        }
    }

    /// <summary>Fits the text again at its present size.</summary>
    public void ForceRefresh()
    {
        Initialize();
        Refresh();
    }

    /// <summary>A hook for texts that stand for others.</summary>
    public virtual string ParseAndReplaceText(string text) => text;

    /// <summary>Sets the fitting up once the scene has started.</summary>
    protected override void OnFirstFrame()
    {
        Initialize();
    }

    /// <summary>A text changed by someone else is fitted again from the first size.</summary>
    protected override void OnLateFrame()
    {
        if (_textMesh is not null && _textMesh.Text != CurrentText)
        {
            _textMesh.CharacterSize = DefaultCharacterSize;
            Refresh();
        }
    }

    /// <summary>Drops the text measurer.</summary>
    protected override void OnDestroy() => _calculator = null;

    /// <summary>Finds the text mesh and fits its text, once; nothing happens without a text mesh.</summary>
    protected void Initialize()
    {
        if (_isInitialized || (_textMesh = GetComponent<WorldText>()) is null)
        {
            return;
        }

        _isInitialized = true;
        DefaultCharacterSize = _textMesh.CharacterSize;
        CurrentText = _textMesh.Text ?? "";
        _calculator = new TextSizeCalculator(_textMesh);
        Refresh();
        if (!IgnoreTextColor)
        {
            _textMesh.Material.Color = TextColor;
        }
    }

    private void Refresh()
    {
        if (_textMesh is null || _calculator is null
            || (_cancelRefreshIfTextSizeIsZero && _textMesh.Bounds.Size.X == 0f && _textMesh.Bounds.Size.Y == 0f))
        {
            return;
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            Fit(_textMesh, _calculator, Half(box));
        }

        CurrentText = _textMesh.Text ?? "";
        OnTextRefreshed?.Invoke();
    }

    private static Vector2 Half(BoxCollider box) => box.SceneObject.IsActive
        ? box.Bounds.Extents.XY
        : (box.Transform.WorldScale * box.Size).XY / 2f;

    /// <summary>Measures with the text turned straight, and puts its turn back after.</summary>
    private void Fit(WorldText mesh, TextSizeCalculator calculator, Vector2 half)
    {
        var rotation = mesh.Transform.Rotation;
        mesh.Transform.Rotation = Quaternion.Identity;
        var lineWidth = 2f * half.X;
        var text = mesh.Text ?? "";
        mesh.Text = LocalizedTextUtility.FormatMultiline(text, lineWidth, calculator.GetTextWidth);
        if (IsMultiline)
        {
            while (mesh.Bounds.Size.Y > 2f * half.Y && mesh.CharacterSize > CharacterSizeMin)
            {
                mesh.Text = text;
                mesh.CharacterSize = MathF.Max(mesh.CharacterSize - MultilineCharacterSizeStep, CharacterSizeMin);
                calculator.Reset();
                mesh.Text = LocalizedTextUtility.FormatMultiline(text, lineWidth, calculator.GetTextWidth);
            }
        }
        else
        {
            mesh.Text = mesh.Text!.Replace('\n', ' ');
        }

        var measured = calculator.Width;
        if (measured > 0f && lineWidth / measured < 1f)
        {
            mesh.CharacterSize = MathF.Max(lineWidth / measured * mesh.CharacterSize, CharacterSizeMin);
        }

        mesh.Transform.Rotation = rotation;
    }
}
