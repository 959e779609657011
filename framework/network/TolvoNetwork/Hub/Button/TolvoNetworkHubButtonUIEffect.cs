using Tolvo.Animation;
using Tolvo.Core;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>What happens on the button as its icon changes; this plain one changes it at once.</summary>
public class TolvoNetworkHubButtonUIEffect : Component
{
    [Saved] public InterpolationEaseInOutType m_EaseType { get; set; }

    [Saved] public bool m_CanPause { get; set; } = true;

    protected Tween? m_CurrentTween { get; set; }

    protected TolvoNetworkHubButton? m_TolvoNetworkHubButton { get; private set; }

    public virtual void StartEffect()
    {
    }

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

    public virtual bool CanSwitchIcon() => true;

    /// <summary>Asks the button for its next icon, when the effect allows it now.</summary>
    public virtual void ChangeIcon()
    {
        if (CanSwitchIcon())
        {
            m_TolvoNetworkHubButton?.SetCurrentStatus(TolvoNetworkHubButtonStatus.SWITCH_ICON);
        }
    }

    protected override void OnCreate()
    {
        m_TolvoNetworkHubButton = GetComponent<TolvoNetworkHubButton>();
        if (m_TolvoNetworkHubButton is null)
        {
            Detolvo.LogException("TolvoNetworkHubButton", "Cannot find component", this);
        }
    }

    protected override void OnDestroy() => KillTween();

    private void KillTween()
    {
        m_CurrentTween?.Kill(false);
        m_CurrentTween = null;
    }
}
