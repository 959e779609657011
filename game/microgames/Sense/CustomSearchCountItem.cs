using Tolvo.Audio;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>A hidden danger: found by holding the lens over it for the lens's delay, or by a tap on it; it then swells, puffs and vanishes.</summary>
public class CustomSearchCountItem : SearchCountItem, IObserver
{
    public const float DEFAULT_SCALE_DOWN_TIME = 0.2f;
    public const float DEFAULT_SCALE_UP_TIME = 0.5f;
    public const float DEFAULT_SCALE_UP_AMOUNT = 1.25f;
    public const float DEFAULT_ITEM_FOUND_PRE_DELAY = 0.3f;
    public const string KEY_ITEM_FOUND_PRE_DELAY = "Microgame_Sense_ItemFoundPreDelay";
    public const string PUFF_SFX = "VSMQ_PF_DangerFound";
    public static readonly Vector3 PUFF_ANIMATION_OFFSET = new(120f, -100f, -10f);

    private readonly Timer m_TouchTimer = new() { IsHandlingPauseManager = true };
    private readonly Timer m_ItemFoundAnimationTimer = new() { IsHandlingPauseManager = true };
    private MagnifyingGlass? m_MagnifyingGlass;
    private Action? m_OnPayoffDone;
    private Collider? m_Collider;

    /// <summary>Its own collider, looked up when first needed: it may be made after this component.</summary>
    private Collider? Collider => m_Collider ??= GetComponent<Collider>();

    /// <summary>The puff played where the danger was; the first clip player among the children when none is set.</summary>
    [Saved] public ClipPlayer? m_ItemFoundAnimation { get; set; }
    [Saved] public string? m_ItemFoundAnimationName { get; set; }

    public MagnifyingGlass? MagnifyingGlass
    {
        get => m_MagnifyingGlass.OrNull();
        set
        {
            m_MagnifyingGlass = value;
            value?.RegisterObserver(this);
        }
    }

    public override bool IsActive
    {
        get => base.IsActive;
        set
        {
            base.IsActive = value;
            if (!value)
            {
                m_TouchTimer.Reset();
            }
        }
    }

    public bool IsInMagnifyingGlass =>
        Collider is { } collider && MagnifyingGlass is { } glass
        && collider.Bounds.Contains(new Vector3(glass.CenterPosition, Transform.Position.Z));

    public Vector3 ColliderBoundsCenter => Collider?.Bounds.Center ?? Transform.Position;

    public bool IsTouchTimerRunning => m_TouchTimer.IsStarted;

    public void OnNotify(ISubject subject, object? args)
    {
        switch (args)
        {
            case TouchableComponentState.TouchMoved:
                OnMagnifyingGlassTouchMoved();
                break;
            case TouchableComponentState.TouchEnded:
                OnMagnifyingGlassTouchEnded();
                break;
        }
    }

    /// <summary>A tap on the danger itself finds it at once; the touch it begins is what tells of the find, so it is told once.</summary>
    public override bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!IsActive)
        {
            return false;
        }

        IsFound = true;
        OnItemFound(true);
        return base.OnTouchBegan(touchEvent);
    }

    public override void OnItemFound(bool foundOnTap) => base.OnItemFound(false);

    /// <summary>Starts the payoff after a short pause, so that the lens has settled on the danger first.</summary>
    public void ShowItemPayoff(Action? onDone)
    {
        m_OnPayoffDone = onDone;
        m_ItemFoundAnimationTimer.Start();
    }

    /// <summary>The lens must stay over the danger, moving or still, for the whole delay.</summary>
    public void OnMagnifyingGlassTouchMoved()
    {
        if (!IsActive || !IsInMagnifyingGlass)
        {
            m_TouchTimer.Stop();
            return;
        }

        if (!IsFound && !m_TouchTimer.IsStarted && MagnifyingGlass is { } glass)
        {
            m_TouchTimer.Start(glass.MagnifyingDelay);
        }
    }

    public void OnMagnifyingGlassTouchEnded() => m_TouchTimer.Stop();

    protected override void OnCreate()
    {
        m_TouchTimer.OnDone = OnItemFoundWithMagnifyingGlass;
        m_ItemFoundAnimation ??= GetComponentInChildren<ClipPlayer>(includeInactive: true);
        var delay = ConfigurationManager.Instance.GetFloatValue(KEY_ITEM_FOUND_PRE_DELAY, DEFAULT_ITEM_FOUND_PRE_DELAY);
        m_ItemFoundAnimationTimer.StartTime = delay;
        m_ItemFoundAnimationTimer.OnDone = PlayItemFoundPayoff;
    }

    protected override void OnFrame()
    {
        m_TouchTimer.Update();
        m_ItemFoundAnimationTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchTimer.OnDone = null;
        m_TouchTimer.Stop();
        m_MagnifyingGlass.OrNull()?.UnregisterObserver(this);
    }

    private void OnItemFoundWithMagnifyingGlass() => OnItemFound(false);

    private void PlayItemFoundPayoff()
    {
        var swell = Transform.WorldScale * DEFAULT_SCALE_UP_AMOUNT;
        Transform.ScaleTo(swell, DEFAULT_SCALE_UP_TIME).Eased(Ease.InBack).WhenDone(() =>
        {
            if (m_ItemFoundAnimation.OrNull() is { } puff)
            {
                puff.Transform.LocalPosition = PUFF_ANIMATION_OFFSET;
                puff.Transform.SetParent(Transform.Parent);
                puff.SceneObject.SetActive(true);
                puff.Play(m_ItemFoundAnimationName);
            }

            AudioManager.Instance?.PlaySFX(PUFF_SFX, false, 0f, 1f);
            Transform.ScaleTo(Vector3.Zero, DEFAULT_SCALE_DOWN_TIME).Eased(Ease.InBack).WhenDone(() => m_OnPayoffDone?.Invoke());
        });
    }
}
