namespace Tolvo.Platforms;

/// <summary>Android's progress dialog.</summary>
public sealed class AndroidNativeSpinner : INativeSpinner
{
    private readonly DeviceObject _java = DeviceBridge.New("com.tolvo.platforms.android.AndroidSpinnerDialog");

    public AndroidNativeSpinner() => _java.Call("setProxy", this);

    public event Action? Hidden;

    public event Action? Shown;

    public bool IsOverlayVisible { set => _java.Call("setOverlayVisible", value); }

    public void Hide()
    {
        _java.Call("dismiss");
        Hidden?.Invoke();
    }

    public void Show()
    {
        _java.Call("run");
        Shown?.Invoke();
    }
}
