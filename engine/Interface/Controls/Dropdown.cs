namespace Tolvo.Engine;

/// <summary>
/// A control that shows its chosen option and, when tapped, a list of all of them made from its template; tapping one
/// chooses it and closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private int _value;
    private SceneObject? _list;

    /// <summary>Raised with the index of the option chosen.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The options, in list order; <see cref="Value"/> is an index into them.</summary>
    [Saved] public List<OptionData> Options { get; set; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    [Saved] public Text? CaptionText { get; set; }

    /// <summary>An inactive object that is copied for the list; it holds the item, a toggle with its label.</summary>
    [Saved] public RectTransform? Template { get; set; }

    /// <summary>The label of the item in the template.</summary>
    [Saved] public Text? ItemText { get; set; }

    /// <summary>The index of the chosen option, held within the options; a change raises <see cref="ValueChanged"/>.</summary>
    [Saved]
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list.Exists();

    /// <summary>Chooses the option without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Writes the chosen option's text into the caption, or nothing when the index is past the options.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText.Exists())
        {
            CaptionText.Value = _value < Options.Count ? Options[_value].Text : "";
        }
    }

    /// <summary>Opens or closes the list on a tap.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => Toggle();

    /// <summary>Opens or closes the list on a submit.</summary>
    public virtual void OnSubmit(BaseEventData eventData) => Toggle();

    /// <summary>Opens the list, an item for each option with the chosen one on; nothing when it is open, not interactable or has no usable template.</summary>
    public void Show()
    {
        if (IsExpanded || !IsLive || !IsInteractable() || Template is null || ItemText is null
            || ItemText.GetComponentInParent<Toggle>(includeInactive: true) is not { } templateItem)
        {
            return;
        }

        _list = Instantiate(Template.SceneObject, Template.Parent);
        _list.Name = "Dropdown List";
        _list.SetActive(true);
        var item = _list.Transform.FindDescendant(templateItem.Name)!.SceneObject;
        for (var i = 0; i < Options.Count; i++)
        {
            var copy = Instantiate(item, item.Transform.Parent);
            copy.Name = $"Item {i}: {Options[i].Text}";
            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            var index = i;
            toggle.IsOnChanged += _ => Choose(index);
            if (copy.GetComponentInChildren<Text>() is { } label)
            {
                label.Value = Options[i].Text;
            }
        }

        // Switched off at once, so that the list is laid out without it.
        item.SetActive(false);
        Destroy(item);
    }

    /// <summary>Closes the list, destroying it.</summary>
    public void Hide()
    {
        if (_list.Exists())
        {
            Destroy(_list);
        }

        _list = null;
    }

    /// <summary>Hides the template and shows the chosen option.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Template?.SceneObject.SetActive(false);
        RefreshShownValue();
    }

    /// <summary>Closes the list.</summary>
    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Toggle()
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
        {
            return;
        }

        _value = value;
        RefreshShownValue();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>One option of a dropdown.</summary>
    public sealed class OptionData
    {
        /// <summary>The text the option shows.</summary>
        [Saved] public string Text { get; set; } = "";

        /// <summary>A picture for the option, if any.</summary>
        [Saved] public Sprite? Image { get; set; }
    }
}
