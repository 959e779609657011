namespace Tolvo.Engine;

/// <summary>
/// A box of text that a tap opens for typing: typed characters are added, Backspace takes the last away, and Enter or a
/// tap elsewhere ends the edit. A placeholder shows while it is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private string _text = "";

    /// <summary>Raised with the text after every change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Shows the text.</summary>
    [Saved] public Text? TextComponent { get; set; }

    /// <summary>Shown only while the text is empty.</summary>
    [Saved] public Graphic? Placeholder { get; set; }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    [Saved] public int CharacterLimit { get; set; }

    /// <summary>The text, cut to <see cref="CharacterLimit"/>; a change raises <see cref="ValueChanged"/>.</summary>
    [Saved]
    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    /// <summary>Whether typing goes into the field now.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Sets the text without raising <see cref="ValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    /// <summary>Opens the field for typing and selects it, when it is live and interactable.</summary>
    public void ActivateInputField()
    {
        if (IsLive && IsInteractable())
        {
            IsFocused = true;
            Select();
        }
    }

    /// <summary>Ends an edit under way and raises <see cref="EndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            IsFocused = false;
            EndEdit?.Invoke(_text);
        }
    }

    /// <summary>Opens the field for typing on a tap.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Ends an edit under way, or opens one.</summary>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsFocused)
        {
            DeactivateInputField();
        }
        else
        {
            ActivateInputField();
        }
    }

    /// <summary>Ends an edit under way when another control is selected.</summary>
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Shows the text, or the placeholder when it is empty.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    /// <summary>Ends an edit under way.</summary>
    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>Takes this frame's typing while focused; Enter itself arrives as a submit.</summary>
    protected override void OnFrame()
    {
        if (!IsFocused)
        {
            return;
        }

        var text = _text;
        if (Input.WasPressed(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        text += Input.TypedText.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        Set(text, notify: true);
    }

    private void Set(string value, bool notify)
    {
        value = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void Show()
    {
        if (TextComponent.Exists())
        {
            TextComponent.Value = _text;
        }

        if (Placeholder.Exists())
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
