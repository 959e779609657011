using Tolvo.Flow;

namespace Tolvo.UI.Views.Dialogs;

/// <summary>A question to the user: fill in texts and handlers, then show it through the flow as a pop-up.</summary>
public class DialogBuilder
{
    /// <summary>The flow action that opens the dialog screen, unless another is set.</summary>
    public const string DefaultFlowAction = "GO_TO_DIALOG_PROMPT";

    private readonly OrderedDictionary<string, Action> _dynamicButtons = [];
    private readonly List<RectTransform> _dynamicContent = [];

    /// <summary>Raised when the cancel button is released; having a handler shows the button.</summary>
    public event Action? Cancelled;

    /// <summary>Raised once when the dialog closes, or is taken away unanswered.</summary>
    public event Action? Closed;

    /// <summary>Raised when the confirm button is released; having a handler shows the button.</summary>
    public event Action? Confirmed;

    /// <summary>Raised once the dialog has opened.</summary>
    public event Action? Opened;

    /// <summary>Raised when the close button is released, before the dialog closes.</summary>
    public event Action? CloseButtonReleased;

    /// <summary>The style of the dialog; none leaves it to the screen's own fallbacks.</summary>
    public TUIStyleResource? Style { get; set; }

    /// <summary>Whether the button behind the dialog takes taps.</summary>
    public bool IsBackgroundButtonEnabled { get; set; } = true;

    /// <summary>Whether the dialog's own overlay shows behind it.</summary>
    public bool IsOverlayEnabled { get; set; } = true;

    /// <summary>Whether every text is a localisation key.</summary>
    public bool IsLocalized { get; set; }

    /// <summary>The cancel button's label; a label alone also shows the button.</summary>
    public string? CancelButtonText { get; set; }

    /// <summary>The confirm button's label; a label alone also shows the button.</summary>
    public string? ConfirmButtonText { get; set; }

    /// <summary>The flow action that opens the dialog; empty shows nothing.</summary>
    public string FlowAction { get; set; } = DefaultFlowAction;

    /// <summary>The message; empty hides its area.</summary>
    public string? MessageText { get; set; }

    /// <summary>A longer message in a scrolling area, whose lines may name pictures; empty hides it.</summary>
    public string? ScrollMessageText { get; set; }

    /// <summary>The title; empty hides its area.</summary>
    public string? TitleText { get; set; }

    /// <summary>The largest size of the labels on a phone; below 0 keeps the dialog's own.</summary>
    public int TextSizeOverride { get; set; } = -1;

    /// <summary>The name of a font style for the message and the confirm label; empty keeps theirs.</summary>
    public string ContentFontStyle { get; set; } = "";

    /// <summary>The largest size of the message and the confirm label; 0 sets none.</summary>
    public int MaxTextSize { get; set; }

    /// <summary>Whether the close button shows.</summary>
    public bool IsCloseButtonActive { get; set; } = true;

    /// <summary>Whether the dialog follows the internet: without it, it says so and the confirm button stops.</summary>
    public bool IsInternetEnabled { get; set; }

    /// <summary>Extra entries for the dialog screen; they replace built ones of the same key.</summary>
    public Dictionary<string, object?> FlowParameters { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds a caller's button with a label and action; an empty label, no action or a used label adds none.</summary>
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

    /// <summary>The parameters that the dialog screen reads, with the extra entries over them.</summary>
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

    /// <summary>Triggers the flow action with the parameters, when there is a flow and an action.</summary>
    public void ShowDialog()
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(FlowAction))
        {
            FlowManager.Instance.TriggerAction(FlowAction, CreateFlowParameters());
        }
    }
}
