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

    [Saved] public Text? TextComponent { get; set; }

    [Saved] public Graphic? Placeholder { get; set; }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    [Saved] public int CharacterLimit { get; set; }

    [Saved]
    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void ActivateInputField()
    {
        if (IsLive && IsInteractable())
        {
            IsFocused = true;
            Select();
        }
    }

    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            IsFocused = false;
            EndEdit?.Invoke(_text);
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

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

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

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
