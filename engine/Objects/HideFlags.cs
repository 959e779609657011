namespace Tolvo.Engine;

/// <summary>Marks an object as the framework's own plumbing, for whatever lists or stores objects.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    Hidden = 1,
    NotSaved = 2,
}
