namespace Tolvo.TouchInput.Components;

/// <summary>The last thing that happened to a touchable's fingers.</summary>
public enum TouchableComponentState
{
    /// <summary>A finger landed.</summary>
    TouchBegan = 0,

    /// <summary>A finger moved.</summary>
    TouchMoved = 1,

    /// <summary>A finger lifted.</summary>
    TouchEnded = 2,

    /// <summary>A touch was cancelled, or none has begun.</summary>
    TouchCancel = 3,
}
