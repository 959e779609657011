using Tolvo.Core;

/// <summary>Pins the button's container to a corner or edge of the button's own frame, so that the button grows inwards from there.</summary>
public class TolvoNetworkHubButtonUIAnchorScale : Component
{
    /// <summary>The corner or edge the container is pinned to.</summary>
    public enum eScreenPosition
    {
        /// <summary>The top left corner.</summary>
        TOP_LEFT,
        /// <summary>The top right corner.</summary>
        TOP_RIGHT,
        /// <summary>The bottom right corner.</summary>
        BOTTOM_RIGHT,
        /// <summary>The bottom left corner.</summary>
        BOTTOM_LEFT,
        /// <summary>The middle of the right edge.</summary>
        RIGHT_EDGE,
        /// <summary>The middle of the left edge.</summary>
        LEFT_EDGE,
        /// <summary>The middle of the top edge.</summary>
        TOP_EDGE,
        /// <summary>The middle of the bottom edge.</summary>
        BOTTOM_EDGE,
    }

    /// <summary>The corner or edge to pin to; the bottom left by default.</summary>
    [Saved] public eScreenPosition m_ScreenPosition { get; set; } = eScreenPosition.BOTTOM_LEFT;

    /// <summary>The container that is moved.</summary>
    [Saved] public Transform? m_TolvoNetworkHubButtonContainer { get; set; }

    /// <summary>The button's frame, whose scale sets how far the container moves.</summary>
    [Saved] public Transform? m_TolvoNetworkHubButtonTransform { get; set; }

    /// <summary>Moves the container half the button's size towards the chosen corner or edge.</summary>
    public void SetAnchorPoint()
    {
        if (m_TolvoNetworkHubButtonContainer is not { } container || m_TolvoNetworkHubButtonTransform is not { } button)
        {
            Detolvo.LogError(nameof(TolvoNetworkHubButtonUIAnchorScale), "The hub button or its container is not set.", this);
            return;
        }

        var (hx, hy) = (button.LocalScale.X / 2f, button.LocalScale.Y / 2f);
        var (x, y) = m_ScreenPosition switch
        {
            eScreenPosition.TOP_LEFT => (hx, -hy),
            eScreenPosition.TOP_RIGHT => (-hx, -hy),
            eScreenPosition.BOTTOM_RIGHT => (-hx, hy),
            eScreenPosition.BOTTOM_LEFT => (hx, hy),
            eScreenPosition.RIGHT_EDGE => (-hx, 0f),
            eScreenPosition.LEFT_EDGE => (hx, 0f),
            eScreenPosition.TOP_EDGE => (0f, -hy),
            eScreenPosition.BOTTOM_EDGE => (0f, hy),
            _ => (0f, 0f),
        };
        container.LocalPosition = Vector3.Zero;
        container.LocalPosition = new Vector3(x, y, button.Position.Z);
    }

    /// <summary>Pins the container as the button is made.</summary>
    protected override void OnCreate() => SetAnchorPoint();
}
