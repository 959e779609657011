namespace Tolvo.Engine;

/// <summary>When a stored call runs. The app is never an editing tool, so only <see cref="Off"/> keeps one from running.</summary>
public enum CallState
{
    /// <summary>The call never runs.</summary>
    Off,
    /// <summary>The call runs; there is no editor in which it would also run.</summary>
    EditorAndRuntime,
    /// <summary>The call runs in play.</summary>
    RuntimeOnly,
}
