namespace Tolvo.Flow;

/// <summary>Where a view stands in its life cycle. Gaining focus passes through <see cref="Opening"/> too.</summary>
public enum ViewStateId
{
    /// <summary>Its scene has loaded; it has not yet opened.</summary>
    Loaded = 0,
    /// <summary>Its opening or focus-gaining sequence runs.</summary>
    Opening = 1,
    /// <summary>It is on top and open.</summary>
    Opened = 2,
    /// <summary>Its closing sequence runs.</summary>
    Closing = 3,
    /// <summary>It is closed, or not yet loaded.</summary>
    Closed = 4,
    /// <summary>Its focus-losing sequence runs as another view covers it.</summary>
    FocusLosing = 5,
    /// <summary>It is open but covered by another view.</summary>
    FocusLost = 6,
}
