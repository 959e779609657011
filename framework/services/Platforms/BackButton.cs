namespace Tolvo.Platforms;

/// <summary>The device's back key, which is Escape on a keyboard.</summary>
public sealed class BackButton : Component, IButton
{
    public event Action? Pressed;

    public event Action? Released;

    public bool IsEnabled { get; set; } = true;

    public static BackButton Create() => new SceneObject(nameof(BackButton)).AddComponent<BackButton>();

    public void Press() => Raise(Pressed);

    public void Release() => Raise(Released);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Press();
        }
        else if (Input.WasReleased(Key.Escape))
        {
            Release();
        }
    }

    private void Raise(Action? handlers)
    {
        if (IsEnabled)
        {
            handlers?.Invoke();
        }
    }
}
