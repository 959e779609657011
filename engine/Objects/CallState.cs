namespace Tolvo.Engine;

/// <summary>When a stored call runs. The app is never an editing tool, so only <see cref="Off"/> keeps one from running.</summary>
public enum CallState
{
    Off,
    EditorAndRuntime,
    RuntimeOnly,
}
