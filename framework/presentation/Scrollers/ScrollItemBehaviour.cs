namespace Tolvo.UI.Scrollers;

/// <summary>How a scroller moves under the finger and after it.</summary>
public enum ScrollItemBehaviour
{
    Standard = 0,
    Momentum = 1,
    Oneslide = 2,
    Custom = 3,
}
