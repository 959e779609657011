using Tolvo.Animation;
using Tolvo.Core;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>What happens on the button as its icon changes; this plain one changes it at once.</summary>
public class TolvoNetworkHubButtonUIEffect : Component
{
    /// <summary>The easing of the effect's motion.</summary>
    [Saved] public InterpolationEaseInOutType m_EaseType { get; set; }

    /// <summary>Whether the effect stops while the game is paused.</summary>
    [Saved] public bool m_CanPause { get; set; } = true;

    /// <summary>The motion that runs now, or null.</summary>
    protected Tween? m_CurrentTween { get; set; }

    /// <summary>The button the effect plays on, found beside it when it is made.</summary>
    protected TolvoNetworkHubButton? m_TolvoNetworkHubButton { get; private set; }

    /// <summary>Starts the effect of a turn to the next icon; this plain effect has none.</summary>
    public virtual void StartEffect()
    {
    }

    /// <summary>Starts the effect of the button's slide in; this plain effect has none.</summary>
    public virtual void PlaySlideEffect()
    {
    }

    /// <summary>Only a stop with the animation ends a running effect; otherwise it plays to its end.</summary>
    public virtual void StopEffect(bool stopAnimation)
    {
        if (stopAnimation)
        {
            KillTween();
        }
    }

    /// <summary>Whether the icon may change now; at any time for this plain effect.</summary>
    public virtual bool CanSwitchIcon() => true;

    /// <summary>Asks the button for its next icon, when the effect allows it now.</summary>
    public virtual void ChangeIcon()
    {
        if (CanSwitchIcon())
        {
            m_TolvoNetworkHubButton?.SetCurrentStatus(TolvoNetworkHubButtonStatus.SWITCH_ICON);
        }
    }

    /// <summary>Finds the button beside the effect.</summary>
    protected override void OnCreate()
    {
        m_TolvoNetworkHubButton = GetComponent<TolvoNetworkHubButton>();
        if (m_TolvoNetworkHubButton is null)
        {
            Detolvo.LogException("TolvoNetworkHubButton", "Cannot find component", this);
        }
    }

    /// <summary>Stops the running motion.</summary>
    protected override void OnDestroy() => KillTween();

    private void KillTween()
    {
        m_CurrentTween?.Kill(false);
        m_CurrentTween = null;
    }
}
