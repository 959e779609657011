namespace Tolvo.Engine;

/// <summary>Marks an object as the framework's own plumbing, for whatever lists or stores objects.</summary>
[Flags]
public enum HideFlags
{
    /// <summary>An ordinary object.</summary>
    None = 0,
    /// <summary>Left out of lists of objects shown to people.</summary>
    Hidden = 1,
    /// <summary>Never written where objects are stored.</summary>
    NotSaved = 2,
}
