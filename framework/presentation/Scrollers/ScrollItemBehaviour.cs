namespace Tolvo.UI.Scrollers;

/// <summary>How a scroller moves under the finger and after it.</summary>
public enum ScrollItemBehaviour
{
    /// <summary>The content follows the finger and stops when it lifts.</summary>
    Standard = 0,

    /// <summary>The content coasts on after a swipe, slowing to a stop.</summary>
    Momentum = 1,

    /// <summary>Each gesture moves exactly one item.</summary>
    Oneslide = 2,

    /// <summary>A behaviour set by code.</summary>
    Custom = 3,
}
