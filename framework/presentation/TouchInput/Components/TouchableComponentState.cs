namespace Tolvo.TouchInput.Components;

/// <summary>The last thing that happened to a touchable's fingers.</summary>
public enum TouchableComponentState
{
    TouchBegan = 0,
    TouchMoved = 1,
    TouchEnded = 2,
    TouchCancel = 3,
}
