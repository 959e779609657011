using Tolvo.UI;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>Slides the button in from off-screen and out again, and tells the button where the slide stands.</summary>
public class TolvoNetworkHubButtonUIPanel : UIPanel
{
    /// <summary>The axis along which the button slides.</summary>
    public enum eSlideAxis
    {
        /// <summary>Sideways.</summary>
        HORIZONTAL,
        /// <summary>Up and down.</summary>
        VERTICAL,
    }

    /// <summary>The axis along which the button slides; its offset moves the hidden place along this axis only.</summary>
    [Saved] public eSlideAxis m_CustomSlideAxis { get; set; }

    /// <summary>The button told where the slide stands.</summary>
    [Saved] public TolvoNetworkHubButton? m_TolvoNetworkHubButton { get; set; }

    /// <summary>The button takes no touch while it moves.</summary>
    public override void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Show(playSFX, canPause, useUnscaledTime);
        m_TolvoNetworkHubButton?.SetCurrentStatus(TolvoNetworkHubButtonStatus.SLIDING_IN);
        m_TolvoNetworkHubButton?.IsVisible = false;
    }

    /// <summary>Slides the button out and tells it so.</summary>
    public override void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Hide(playSFX, canPause, useUnscaledTime);
        m_TolvoNetworkHubButton?.SetCurrentStatus(TolvoNetworkHubButtonStatus.SLIDING_OUT);
    }

    /// <summary>Hides the button at once and tells it so.</summary>
    public override void HideImmediate(bool stopAnimation = true)
    {
        base.HideImmediate(stopAnimation);
        m_TolvoNetworkHubButton?.SetCurrentStatus(TolvoNetworkHubButtonStatus.HIDDEN);
    }

    /// <summary>Arrived: shown and touchable, or hidden.</summary>
    public override void InterpolationCompleteDelegate(SceneObject? animated)
    {
        base.InterpolationCompleteDelegate(animated);
        if (m_TolvoNetworkHubButton is { } button)
        {
            button.SetCurrentStatus(IsHidden ? TolvoNetworkHubButtonStatus.HIDDEN : TolvoNetworkHubButtonStatus.DISPLAYED);
            button.IsVisible = !IsHidden;
        }
    }
}
