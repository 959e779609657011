namespace Tolvo.Platforms;

/// <summary>The device's back key, which is Escape on a keyboard.</summary>
public sealed class BackButton : Component, IButton
{
    /// <summary>Raised when the key goes down, while enabled.</summary>
    public event Action? Pressed;

    /// <summary>Raised when the key comes up, while enabled.</summary>
    public event Action? Released;

    /// <summary>Whether presses and releases are passed on.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>A back button on a scene object of its own.</summary>
    public static BackButton Create() => new SceneObject(nameof(BackButton)).AddComponent<BackButton>();

    /// <summary>Raises <see cref="Pressed"/>, while enabled, as if the key went down.</summary>
    public void Press() => Raise(Pressed);

    /// <summary>Raises <see cref="Released"/>, while enabled, as if the key came up.</summary>
    public void Release() => Raise(Released);

    /// <summary>Passes on the Escape key's press or release of this frame.</summary>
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
