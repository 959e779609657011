using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Platforms;

/// <summary>Android's alert dialog. It is its own callback proxy.</summary>
public sealed class AndroidNativeDialog : INativeDialog
{
    private const string Separator = ":";

    private readonly SortedDictionary<int, NativeDialogButton> _buttons = [];
    private readonly DeviceObject _java = DeviceBridge.New("com.tolvo.platforms.android.AndroidDialog");

    /// <summary>Makes the Android dialog, with this as its callback proxy.</summary>
    public AndroidNativeDialog() => _java.Call("setProxy", this);

    /// <summary>Whether a tap outside or the back key closes the dialog.</summary>
    public bool IsCancellable { set => _java.Call("setCancelable", value); }
    /// <summary>Whether the title and message are keys of localized texts.</summary>
    public bool IsLocalized { get; set; }
    /// <summary>The message, or its key.</summary>
    public string? Message { get; set; }
    /// <summary>The title, or its key.</summary>
    public string? Title { get; set; }

    /// <summary>Adds the button at its index, replacing one there.</summary>
    public void AddButton(NativeDialogButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _buttons[button.Index] = button;
    }

    /// <summary>Closes the dialog.</summary>
    public void Hide() => _java.Call("dismiss");

    /// <summary>Shows the dialog with its texts and buttons, in index order.</summary>
    public void Show()
    {
        _java.Call("setMessage", Localize(Message));
        _java.Call("setTitle", Localize(Title));
        if (_buttons.Count == 0)
        {
            _java.Call("setDismissable", false);
        }
        else
        {
            var texts = _buttons.Values.Select(button => button.Text).Where(text => !string.IsNullOrEmpty(text));
            _java.Call("setButtons", string.Join(Separator, texts), Separator);
        }

        _java.Call("run");
    }

    /// <summary>Called by the Android side.</summary>
    public void OnButtonPressed(int index) => _buttons.GetValueOrDefault(index)?.Action?.Invoke();

    private string? Localize(string? text) =>
        IsLocalized && text is not null && CoreServices.TryGet<ILocalizationService>(out var service)
            ? service.GetText(text)
            : text;
}
