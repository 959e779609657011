using System.Globalization;
using Tolvo.Audio;
using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>A thing that is dragged away from where it lies: let go too close, it springs back; idle, it wiggles to be noticed.</summary>
public class DragFromTargetItem : TouchableObstacle
{
    public const float SNAP_BACK_DISTANCE = 75f;
    public const float SNAP_BACK_TIME = 0.25f;
    public const string SNAP_BACK_TWEEN_NAME_FORMAT = "{0}_SnapBackTween";
    public const float HINT_TIME = 2f;
    public const float PUNCH_AMOUNT = 25f;
    public const float PUNCH_TIME = 0.5f;

    /// <summary>Where the item lay, beside its parent: the parent may be lifted in front of a dimming after it is taken.</summary>
    protected Vector3 m_InitialLocalPosition;
    protected Action? m_OnSnapBackComplete;
    protected bool m_IsEnabled;
    protected readonly Timer m_HintTimer = new(HINT_TIME);

    /// <summary>The item's picture, hidden when it bursts.</summary>
    [Saved] public Renderer? m_AssetSprite { get; set; }

    /// <summary>Takes touches only while the item is enabled.</summary>
    [Saved] public Collider2D? m_ItemCollider { get; set; }

    [Saved] public Aura? m_ItemAura { get; set; }

    /// <summary>Shown while the item rests in its place.</summary>
    [Saved] public SceneObject? m_Shadow { get; set; }

    [Saved] public bool m_ShakeHintActive { get; set; } = true;

    /// <summary>Heard the moment a finger takes the item, so that a touch is answered at once.</summary>
    [Saved] public AudioClip? m_TouchSFX { get; set; }

    public Renderer? AssetSprite => m_AssetSprite;

    public Aura? ItemAura => m_ItemAura;

    public bool IsEnabled
    {
        get => m_IsEnabled;
        set
        {
            m_IsEnabled = value;
            if (m_ItemCollider.Exists())
            {
                m_ItemCollider.Enabled = value;
            }

            if (value && m_ShakeHintActive)
            {
                m_HintTimer.Start();
            }
            else
            {
                m_HintTimer.Stop();
            }
        }
    }

    /// <summary>Where the item lay, in the world as its parent stands now.</summary>
    private Vector3 InitialPosition => Transform.Parent?.TransformPoint(m_InitialLocalPosition) ?? m_InitialLocalPosition;

    public bool IsInSnapBackRange => Vector3.Distance(Transform.Position, InitialPosition) <= SNAP_BACK_DISTANCE;

    private string SnapBackTweenId => string.Format(CultureInfo.InvariantCulture, SNAP_BACK_TWEEN_NAME_FORMAT, InstanceId);

    public void SetInitialPosition() => m_InitialLocalPosition = Transform.LocalPosition;

    /// <summary>Springs back to where the item lay, then shows its shadow and calls back once.</summary>
    public void SnapBack(Action? onSnapBackComplete = null)
    {
        m_OnSnapBackComplete = onSnapBackComplete;
        Tweens.Kill(Transform);
        Transform.MoveLocalTo(m_InitialLocalPosition, SNAP_BACK_TIME).Eased(Ease.InOutQuad).Named(SnapBackTweenId).WhenDone(() =>
        {
            m_Shadow?.SetActive(true);
            var callback = m_OnSnapBackComplete;
            m_OnSnapBackComplete = null;
            callback?.Invoke();
        });
    }

    public void SuccessBurst()
    {
        m_AssetSprite?.SceneObject.SetActive(false);
        m_ParticleBurst?.Play();
    }

    public override bool OnTouchBegan(TouchEvent evt)
    {
        if (TouchBegan is not null && !IsSuccess)
        {
            Tweens.Kill(Transform, complete: true);
            TouchBegan(evt, this);
            m_Shadow?.SetActive(false);
            AudioManager.Instance?.PlaySFX(m_TouchSFX);
        }

        m_HintTimer.Stop();
        return true;
    }

    public override void OnTouchEnded(TouchEvent evt)
    {
        m_HintTimer.Start();
        base.OnTouchEnded(evt);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (TouchHandler is { } handler)
        {
            handler.SwallowsTouches = true;
        }

        m_HintTimer.OnDone = Wiggle;
        IsEnabled = false;
    }

    /// <summary>Idle time runs on even in a pause, as the wiggle only draws the eye.</summary>
    protected override void OnFrame() => m_HintTimer.Update();

    private void Wiggle()
    {
        if (!m_IsEnabled || !m_ShakeHintActive)
        {
            return;
        }

        Transform.PunchRotation(new Vector3(0f, 0f, PUNCH_AMOUNT), PUNCH_TIME, 10, 1f);
        m_HintTimer.Start();
    }
}
