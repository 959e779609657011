namespace Tolvo.Flow;

/// <summary>Where a view stands in its life cycle. Gaining focus passes through <see cref="Opening"/> too.</summary>
public enum ViewStateId
{
    Loaded = 0,
    Opening = 1,
    Opened = 2,
    Closing = 3,
    Closed = 4,
    FocusLosing = 5,
    FocusLost = 6,
}
