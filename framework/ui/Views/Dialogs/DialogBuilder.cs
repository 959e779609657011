using Tolvo.Flow;

namespace Tolvo.UI.Views.Dialogs;

/// <summary>A question to the user: fill in texts and handlers, then show it through the flow as a pop-up.</summary>
public class DialogBuilder
{
    public const string DefaultFlowAction = "GO_TO_DIALOG_PROMPT";

    private readonly OrderedDictionary<string, Action> _dynamicButtons = [];
    private readonly List<RectTransform> _dynamicContent = [];

    public event Action? Cancelled;

    public event Action? Closed;

    public event Action? Confirmed;

    public event Action? Opened;

    public event Action? CloseButtonReleased;

    /// <summary>The style of the dialog; none leaves it to the screen's own fallbacks.</summary>
    public TUIStyleResource? Style { get; set; }

    public bool IsBackgroundButtonEnabled { get; set; } = true;

    public bool IsOverlayEnabled { get; set; } = true;

    /// <summary>Whether every text is a localisation key.</summary>
    public bool IsLocalized { get; set; }

    public string? CancelButtonText { get; set; }

    public string? ConfirmButtonText { get; set; }

    public string FlowAction { get; set; } = DefaultFlowAction;

    public string? MessageText { get; set; }

    public string? ScrollMessageText { get; set; }

    public string? TitleText { get; set; }

    public int TextSizeOverride { get; set; } = -1;

    public string ContentFontStyle { get; set; } = "";

    public int MaxTextSize { get; set; }

    public bool IsCloseButtonActive { get; set; } = true;

    public bool IsInternetEnabled { get; set; }

    /// <summary>Extra entries for the dialog screen; they replace built ones of the same key.</summary>
    public Dictionary<string, object?> FlowParameters { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void AddButton(string? text, Action? action)
    {
        if (!string.IsNullOrEmpty(text) && action is not null)
        {
            _dynamicButtons.TryAdd(text, action);
        }
    }

    /// <summary>Adds a piece of interface to show in the message area.</summary>
    public void AddContent(RectTransform? content)
    {
        if (content is not null)
        {
            _dynamicContent.Add(content);
        }
    }

    public Dictionary<string, object?> CreateFlowParameters()
    {
        var parameters = new Dictionary<string, object?>
        {
            ["STYLE"] = Style,
            ["DYNAMIC_BUTTONS"] = new OrderedDictionary<string, Action>(_dynamicButtons),
            ["DYNAMIC_CONTENT"] = new List<RectTransform>(_dynamicContent),
            ["IS_BACKGROUND_BUTTON_ENABLED"] = IsBackgroundButtonEnabled,
            ["IS_OVERLAY_ENABLED"] = IsOverlayEnabled,
            ["IS_LOCALIZED"] = IsLocalized,
            ["IS_CLOSE_BUTTON_ACTIVE"] = IsCloseButtonActive,
            ["IS_INTERNET_ENABLED"] = IsInternetEnabled,
            ["IS_CONFIRM_BUTTON_ENABLED"] = Confirmed is not null || !string.IsNullOrEmpty(ConfirmButtonText),
            ["IS_CANCEL_BUTTON_ENABLED"] = Cancelled is not null || !string.IsNullOrEmpty(CancelButtonText),
            // Bound to the builder, so handlers added after showing are still reached.
            ["CANCELLED_ACTION"] = (Action)(() => Cancelled?.Invoke()),
            ["CLOSED_ACTION"] = (Action)(() => Closed?.Invoke()),
            ["CONFIRMED_ACTION"] = (Action)(() => Confirmed?.Invoke()),
            ["OPENED_ACTION"] = (Action)(() => Opened?.Invoke()),
            ["CLOSE_BUTTON_RELEASED_ACTION"] = (Action)(() => CloseButtonReleased?.Invoke()),
            ["NO_BUTTON"] = CancelButtonText,
            ["YES_BUTTON"] = ConfirmButtonText,
            ["MESSAGE"] = MessageText,
            ["SCROLLABLE_MESSAGE"] = ScrollMessageText,
            ["TITLE"] = TitleText,
            ["TEXT_SIZE_OVERRIDE"] = TextSizeOverride,
            ["MaxFontSize"] = MaxTextSize,
            ["FontStyle"] = ContentFontStyle,
        };
        foreach (var (key, value) in FlowParameters)
        {
            parameters[key] = value;
        }

        return parameters;
    }

    public void ShowDialog()
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(FlowAction))
        {
            FlowManager.Instance.TriggerAction(FlowAction, CreateFlowParameters());
        }
    }
}
