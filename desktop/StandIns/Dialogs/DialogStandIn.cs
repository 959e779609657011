/*
 * Collects the texts and flags of an alert and builds a card from them in Run, so text set later
 * shows only at the next Run. The card supplies both the picture and the rectangles for
 * hit-testing, so it must exist before the base Run registers the overlay. A button press closes
 * the box and posts the button's index to the proxy.
 */
namespace Tolvo.Desktop.StandIns;

/// <summary>
/// An alert box over the game. A tap on a button answers and closes it; Escape closes it if it may be cancelled.
/// </summary>
[StandIn("com.tolvo.platforms.android.AndroidDialog")]
public sealed class DialogStandIn : SystemOverlay
{
    private string _title = "";
    private string _message = "";
    private string[] _buttons = [];
    private bool _isCancelable = true;
    private bool _isDismissable = true;

    /// <summary>What was last shown.</summary>
    public DialogCard? Card { get; private set; }

    public void SetTitle(string? title) => _title = title ?? "";

    public void SetMessage(string? message) => _message = message ?? "";

    public void SetCancelable(bool isCancelable) => _isCancelable = isCancelable;

    public void SetDismissable(bool isDismissable) => _isDismissable = isDismissable;

    /// <summary>
    /// Also makes the box dismissable again, so SetDismissable(false) has to follow this call.
    /// Empty texts are dropped before numbering: "OK||No" split at "|" gives indices 0 and 1.
    /// </summary>
    public void SetButtons(string texts, string separator) =>
        (_buttons, _isDismissable) = (texts.Split(separator, StringSplitOptions.RemoveEmptyEntries), true);

    public override void Run()
    {
        EngineObject.Destroy(Card?.Picture);
        Card = new DialogCard(_title, _message, _buttons);
        Log.Info($"Dialog: {_title}: {_message}");
        base.Run();
    }

    public override void OnPress(Vector2 position)
    {
        if (Card!.Buttons.FindIndex(button => button.Contains(position)) is >= 0 and var index)
        {
            // Closed before the answer is posted, so a handler that runs the dialog again does not
            // have it closed by this press.
            Dismiss();
            MainThread.Post(() => Proxy?.Call("OnButtonPressed", index));
        }
    }

    public override void OnKey(Key key)
    {
        if (key == Key.Escape && _isCancelable && _isDismissable)
        {
            Dismiss();
        }
    }

    protected override void Draw(DrawList list) => DrawRect(list, Card!.Picture, Card.Area, Color.White);
}
