namespace Tolvo.Engine;

/// <summary>The state a control shows.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>The pointer is held down on it.</summary>
    Pressed,
    /// <summary>It holds the selection.</summary>
    Selected,
    /// <summary>It takes no input.</summary>
    Disabled,
}
