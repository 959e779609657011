namespace Tolvo.Platforms;

/// <summary>Android's progress dialog.</summary>
public sealed class AndroidNativeSpinner : INativeSpinner
{
    private readonly DeviceObject _java = DeviceBridge.New("com.tolvo.platforms.android.AndroidSpinnerDialog");

    /// <summary>Makes the Android progress dialog, with this as its callback proxy.</summary>
    public AndroidNativeSpinner() => _java.Call("setProxy", this);

    /// <summary>Raised after the spinner has been asked to close.</summary>
    public event Action? Hidden;

    /// <summary>Raised after the spinner has been asked to show.</summary>
    public event Action? Shown;

    /// <summary>Whether the screen behind it is dimmed.</summary>
    public bool IsOverlayVisible { set => _java.Call("setOverlayVisible", value); }

    /// <summary>Closes the spinner and raises <see cref="Hidden"/>.</summary>
    public void Hide()
    {
        _java.Call("dismiss");
        Hidden?.Invoke();
    }

    /// <summary>Shows the spinner and raises <see cref="Shown"/>.</summary>
    public void Show()
    {
        _java.Call("run");
        Shown?.Invoke();
    }
}
