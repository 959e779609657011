using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Platforms;

/// <summary>Android's alert dialog. It is its own callback proxy.</summary>
public sealed class AndroidNativeDialog : INativeDialog
{
    private const string Separator = ":";

    private readonly SortedDictionary<int, NativeDialogButton> _buttons = [];
    private readonly DeviceObject _java = DeviceBridge.New("com.tolvo.platforms.android.AndroidDialog");

    public AndroidNativeDialog() => _java.Call("setProxy", this);

    public bool IsCancellable { set => _java.Call("setCancelable", value); }
    public bool IsLocalized { get; set; }
    public string? Message { get; set; }
    public string? Title { get; set; }

    public void AddButton(NativeDialogButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _buttons[button.Index] = button;
    }

    public void Hide() => _java.Call("dismiss");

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
