namespace Tolvo.Initialization;

/// <summary>One value for each store that the app is built for.</summary>
public class PlatformSpecific<T>
{
    [Saved] private T? _amazon;
    [Saved] private T? _apple;
    [Saved] private T? _googlePlay;
    [Saved] private T? _standalone;

    /// <summary>Values all unset.</summary>
    public PlatformSpecific()
    {
    }

    /// <summary>The same value for every store.</summary>
    public PlatformSpecific(T value) => _amazon = _apple = _googlePlay = _standalone = value;

    /// <summary>The value kept for builds for that store; this build never reads it.</summary>
    public T? Amazon => _amazon;

    /// <summary>The value kept for builds for that store; this build never reads it.</summary>
    public T? Apple => _apple;

    /// <summary>The value kept for builds for that store, which is the one this build reads.</summary>
    public T? GooglePlay => _googlePlay;

    /// <summary>The value kept for desktop builds outside a store; this build never reads it.</summary>
    public T? Standalone => _standalone;

    /// <summary>The value of the build being run.</summary>
    public T? Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    /// <summary>The value of the build being run.</summary>
    public T? GetValue() => _googlePlay;

    /// <summary>Sets the value of the build being run.</summary>
    public void SetValue(T? value) => _googlePlay = value;
}
