using Tolvo.UI.Scrollers.Behaviours;

namespace Tolvo.CrossPromo;

/// <summary>The strip's glide when idle, its spacing at each tray scale, and its touches while the tray is in sight.</summary>
public sealed partial class CrossPromoController
{
    /// <summary>
    /// Arms the strip's glide after a few idle seconds, and eases a moving strip toward the drawer's own speed for a
    /// little while after each arming.
    /// </summary>
    private void UpdateIdleScroll()
    {
        var scroller = m_ScrollItemController;
        if (!_isScrollPaused && UI is { IsVisible: true } && scroller is { IsScrollable: true, IsScrolling: false })
        {
            _idleScrollTimer += Time.Delta;
            if (_idleScrollTimer > ScrollTimeout)
            {
                _idleScrollTimer = 0f;
                _isAccelerating = scroller.CurrentScrollBehaviour is MomentumScrollBehaviour;
                _accelerationTime = 0f;
            }

            return;
        }

        if (!_isAccelerating || _accelerationTime >= 2f || scroller?.CurrentScrollBehaviour is not { } behaviour)
        {
            return;
        }

        if (_isScrollPaused || UI is not { IsVisible: true })
        {
            _isAccelerating = false;
        }

        _accelerationTime += Time.Delta;
        _isAccelerating &= _accelerationTime <= 2f;
        var velocity = behaviour.ScrollVelocity;
        behaviour.ScrollLoop(velocity + (m_ScrollSpeed - velocity) * 0.5f * Time.Delta, m_ScrollSpeed >= 0f);
    }

    private void StopScrolling()
    {
        _isAccelerating = false;
        m_ScrollItemController?.CurrentScrollBehaviour?.ResetScrollState();
    }

    /// <summary>Wider bars space the icons out by as much.</summary>
    private void OnTrayScaleChange(float scale)
    {
        if (m_ScrollItemController is null)
        {
            return;
        }

        m_ScrollItemController.FixedPadding = m_IconSpacing * scale;
        _resetScrollerWhenVisible = true;
        ResetScrollerIfVisible();
    }

    private void ResetScrollerIfVisible()
    {
        if (_resetScrollerWhenVisible && UI?.IsVisible == true && m_ScrollItemController is not null)
        {
            m_ScrollItemController.ResetScrollController();
            _resetScrollerWhenVisible = false;
        }
    }

    private void OnTrayInvisible(bool instant)
    {
        StopScrolling();
        _idleScrollTimer = 0f;
        m_ScrollTouchController?.SetActive(false);
    }

    private void OnTrayVisible(bool instant)
    {
        m_ScrollTouchController?.SetActive(true);
        if (!instant)
        {
            ChangeState(CurrentState, forceChange: true);
        }

        ResetScrollerIfVisible();
    }
}
