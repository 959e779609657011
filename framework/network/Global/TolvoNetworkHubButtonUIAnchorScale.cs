using Tolvo.Core;

/// <summary>Pins the button's container to a corner or edge of the button's own frame, so that the button grows inwards from there.</summary>
public class TolvoNetworkHubButtonUIAnchorScale : Component
{
    public enum eScreenPosition
    {
        TOP_LEFT,
        TOP_RIGHT,
        BOTTOM_RIGHT,
        BOTTOM_LEFT,
        RIGHT_EDGE,
        LEFT_EDGE,
        TOP_EDGE,
        BOTTOM_EDGE,
    }

    [Saved] public eScreenPosition m_ScreenPosition { get; set; } = eScreenPosition.BOTTOM_LEFT;

    [Saved] public Transform? m_TolvoNetworkHubButtonContainer { get; set; }

    [Saved] public Transform? m_TolvoNetworkHubButtonTransform { get; set; }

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

    protected override void OnCreate() => SetAnchorPoint();
}
