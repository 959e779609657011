namespace Tolvo.Initialization;

/// <summary>One value for each store that the app is built for.</summary>
public class PlatformSpecific<T>
{
    [Saved] private T? _amazon;
    [Saved] private T? _apple;
    [Saved] private T? _googlePlay;
    [Saved] private T? _standalone;

    public PlatformSpecific()
    {
    }

    public PlatformSpecific(T value) => _amazon = _apple = _googlePlay = _standalone = value;

    public T? Amazon => _amazon;

    public T? Apple => _apple;

    public T? GooglePlay => _googlePlay;

    public T? Standalone => _standalone;

    /// <summary>The value of the build being run.</summary>
    public T? Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public T? GetValue() => _googlePlay;

    public void SetValue(T? value) => _googlePlay = value;
}
