using Tolvo.Audio;
using Tolvo.TouchInput.Components;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Runs a danger scan: the alarm over Poppa Rozi, the lens, the dangers it wakes, the sense that glows near them and the hint.</summary>
public class DangerScanController : SubjectObserver
{
    public const float EXCLAMATION_MARK_Y_OFFSET = 200f;
    public const float EXCLAMATION_MARK_APPEAR_TIME = 0.5f;
    public const float EXCLAMATION_MARK_HIDE_DELAY = 0.8f;
    public const float DANGER_SENSE_X_OFFSET = 75f;

    /// <summary>How fast the sense glows or dims, in hundredths of full brightness a second.</summary>
    public const float DANGER_SENSE_FADE_SPEED = 100f;

    public const float HINT_DELAY = 3f;

    /// <summary>How long the hand of the hint takes to carry the lens onto a danger.</summary>
    public const float HINT_CARRY_TIME = 0.7f;

    private readonly Timer m_HintTimer = new(HINT_DELAY) { IsHandlingPauseManager = true };
    private DangerScanMicrogameState? m_DangerScanState;
    private Action? m_OnDangerScanStarted;
    private Action? m_OnDangerScanComplete;
    private float m_DangerSenseTarget;
    private bool m_IsFirstTime;
    private bool m_IsHintWaitingForLens;

    [Saved] public MagnifyingGlass? m_MagnifyingGlass { get; set; }
    [Saved] public SceneObject? m_ExclamationMark { get; set; }
    [Saved] public SceneObject? m_ExclamationSprite { get; set; }
    [Saved] public SceneObject? m_TriangleSprite { get; set; }
    [Saved] public Transform? m_ExclamationSpriteEndAnchor { get; set; }

    /// <summary>The glow over Poppa Rozi's head that brightens while the lens is near a danger.</summary>
    [Saved] public SceneObject? m_DangerSense { get; set; }
    [Saved] public List<MagnifyingGlassScaleFactor> m_ScaleFactors { get; set; } = [];
    [Saved] public Transform? m_InitialMagnifyingGlassAnchor { get; set; }
    [Saved] public ClickHoldHint? m_Hint { get; set; }
    [Saved] public AudioClip? m_ExclamationMarkSFX { get; set; }
    [Saved] public AudioClip? m_MagnifyingGlassAppearsSFX { get; set; }
    [Saved] public AudioClip? m_PoppaRoziJumpSFX { get; set; }

    public List<SceneObject?> OverlayObjects => [Character?.SceneObject, m_MagnifyingGlass.OrNull()?.SceneObject, m_DangerSense.OrNull()];

    public List<CustomSearchCountItem> HiddenItems => m_DangerScanState?.HiddenItems ?? [];

    public int NbItemsFound => HiddenItems.Count(item => item.Exists() && item.IsFound);

    public bool AreAllItemsFound => NbItemsFound >= (m_DangerScanState?.NbItemsToFind ?? 0);

    /// <summary>Whether this is the child's first danger scan, which shows the hint at once; read before the intro line clears the flag.</summary>
    public bool IsFirstTime
    {
        get => m_IsFirstTime;
        set => m_IsFirstTime = value;
    }

    public float DangerSenseAlpha => SenseRenderer?.Material.Color.A ?? 0f;

    private Zibbet? Character => m_DangerScanState?.ObstacleContext?.CurrentZibbet.OrNull();

    private Renderer? SenseRenderer => m_DangerSense.OrNull()?.GetComponentInChildren<Renderer>(includeInactive: true);

    public void Init(DangerScanMicrogameState dangerScanState, Action? onDangerScanStarted, Action? onDangerScanComplete)
    {
        if (m_Hint.OrNull() is { } hint)
        {
            GenericFunctions.InitializeHint(eMicrogame.SENSE, hint, onDone: OnHintDone);
        }

        m_HintTimer.OnDone = OnHintTimerDone;
        (m_DangerScanState, m_OnDangerScanStarted, m_OnDangerScanComplete) = (dangerScanState, onDangerScanStarted, onDangerScanComplete);
        foreach (var item in HiddenItems)
        {
            item.RegisterObserver(this);
            item.MagnifyingGlass = m_MagnifyingGlass;
            item.SceneObject.SetActive(false);
        }

        m_MagnifyingGlass.OrNull()?.RegisterObserver(this);
        ShowExclamationMark();
        if (m_DangerSense.OrNull() is { } sense)
        {
            var origin = Character?.Transform.Position ?? Transform.Position;
            sense.Transform.Position = origin + new Vector3(DANGER_SENSE_X_OFFSET, EXCLAMATION_MARK_Y_OFFSET, 0f);
            SetSenseAlpha(0f);
        }
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (subject is CustomSearchCountItem item)
        {
            OnItemFound(item);
            return;
        }

        if (subject is not MagnifyingGlass || args is not TouchableComponentState state)
        {
            return;
        }

        switch (state)
        {
            case TouchableComponentState.TouchBegan:
                m_Hint.OrNull()?.StopHint();
                m_HintTimer.Stop();
                break;
            case TouchableComponentState.TouchEnded or TouchableComponentState.TouchCancel:
                m_HintTimer.Start();
                break;
        }
    }

    /// <summary>Whether the lens, in play, is near a danger still to be found.</summary>
    public bool CheckDangerSense()
    {
        if (m_MagnifyingGlass.OrNull() is not { IsActive: true } glass)
        {
            return false;
        }

        return HiddenItems.Exists(item => item.Exists() && item.SceneObject.IsActive && item.IsActive && !item.IsFound
            && glass.IsInDetectionRadius(new Vector2(item.ColliderBoundsCenter.X, item.ColliderBoundsCenter.Y)));
    }

    /// <summary>Turns the sense toward lit or dark; a change of mind midway turns it back from where it stands.</summary>
    public void FadeDangerSense(bool show) => m_DangerSenseTarget = show ? 1f : 0f;

    protected override void OnFrame()
    {
        m_HintTimer.Update();
        // A first hint is asked for while the lens still slides in; the hand shows once it is there to be taken.
        if (m_IsHintWaitingForLens && m_MagnifyingGlass.OrNull() is { IsActive: true })
        {
            m_IsHintWaitingForLens = false;
            OnHintTimerDone();
        }

        if (m_Hint.OrNull() is { Hand.IsActive: true } shown)
        {
            KeepHintOnTheGrip(shown);
        }

        FadeDangerSense(CheckDangerSense());
        if (PauseManager.Instance.IsPaused || SenseRenderer is null)
        {
            return;
        }

        var step = DANGER_SENSE_FADE_SPEED / 100f * Time.Delta;
        var alpha = DangerSenseAlpha;
        SetSenseAlpha(alpha < m_DangerSenseTarget ? MathF.Min(alpha + step, m_DangerSenseTarget) : MathF.Max(alpha - step, m_DangerSenseTarget));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_MagnifyingGlass.OrNull()?.UnregisterObserver(this);
        foreach (var item in HiddenItems)
        {
            item.OrNull()?.UnregisterObserver(this);
        }

        m_HintTimer.OnDone = null;
    }

    private void ShowExclamationMark()
    {
        Character?.PlayIdleBehaviour(new InGameReadyBehaviour());
        if (m_ExclamationMark.OrNull() is not { } mark)
        {
            OnExclamationMarkSequenceComplete();
            return;
        }

        mark.Transform.LocalScale = Vector3.One;
        mark.Transform.Position = (Character?.Transform.Position ?? Transform.Position) + new Vector3(0f, EXCLAMATION_MARK_Y_OFFSET, 0f);
        mark.SetActive(true);
        if (m_TriangleSprite.OrNull() is { } triangle)
        {
            triangle.Transform.LocalScale = Vector3.Zero;
        }

        var triangleIn = m_TriangleSprite.OrNull()?.Transform.ScaleTo(Vector3.One, EXCLAMATION_MARK_APPEAR_TIME).Eased(Ease.OutBack);
        if (triangleIn is null)
        {
            HideExclamationMark();
        }
        else
        {
            triangleIn.WhenDone(HideExclamationMark);
        }

        if (m_ExclamationSprite.OrNull() is { } sprite)
        {
            var renderer = sprite.GetComponentInChildren<Renderer>(includeInactive: true);
            if (renderer is not null)
            {
                renderer.Material.Color = renderer.Material.Color with { A = 0f };
                Tween.Value(0f, 1f, EXCLAMATION_MARK_APPEAR_TIME, alpha => renderer.Material.Color = renderer.Material.Color with { A = alpha })
                    .Eased(Ease.OutExpo);
            }

            if (m_ExclamationSpriteEndAnchor.OrNull() is { } end)
            {
                sprite.Transform.MoveTo(end.Position, EXCLAMATION_MARK_APPEAR_TIME).Eased(Ease.OutBack);
            }
        }

        AudioManager.Instance?.PlaySFX(m_ExclamationMarkSFX);
    }

    private void HideExclamationMark()
    {
        if (m_ExclamationMark.OrNull() is not { } mark)
        {
            OnExclamationMarkSequenceComplete();
            return;
        }

        // The scan's own sequence, so that it ends with the scan when the level is left before the alarm is over.
        Tween.Sequence().ThenWait(EXCLAMATION_MARK_HIDE_DELAY)
            .Then(mark.Transform.ScaleTo(Vector3.Zero, EXCLAMATION_MARK_APPEAR_TIME).Eased(Ease.InBack))
            .For(this)
            .WhenDone(OnExclamationMarkSequenceComplete);
    }

    private void OnExclamationMarkSequenceComplete()
    {
        if (m_MagnifyingGlass.OrNull() is { } glass)
        {
            if (m_InitialMagnifyingGlassAnchor.OrNull() is { } anchor)
            {
                glass.InitialAnchor = new Vector2(anchor.Position.X, anchor.Position.Y);
            }

            glass.AutoSnapScaleFactor = 1f;
            var screen = TransformToRatio.ScreenRatio();
            glass.DeviceScaleFactor = m_ScaleFactors.Find(entry => entry.m_ScreenRatio == screen)?.m_ScaleFactor ?? 1f;
            glass.OnAppear();
            glass.Init();
        }

        AudioManager.Instance?.PlaySFX(m_MagnifyingGlassAppearsSFX);
        ActivateRandomHiddenItems(m_DangerScanState?.NbItemsToFind ?? 0);
        // Read before anything of this scan could have cleared it.
        if (m_IsFirstTime)
        {
            OnHintTimerDone();
        }
        else
        {
            m_HintTimer.Start();
        }

        var started = m_OnDangerScanStarted;
        m_OnDangerScanStarted = null;
        started?.Invoke();
    }

    private void ActivateRandomHiddenItems(int count)
    {
        var candidates = HiddenItems.FindAll(item => item.Exists() && !item.IsFound);
        for (var i = 0; i < count; i++)
        {
            if (candidates.Count == 0)
            {
                Log.Error("No items left to find!");
                continue;
            }

            var index = Rng.Range(0, candidates.Count);
            candidates[index].SceneObject.SetActive(true);
            candidates[index].IsActive = true;
            candidates.RemoveAt(index);
        }
    }

    private void OnItemFound(CustomSearchCountItem item)
    {
        AudioManager.Instance?.PlaySFX(m_PoppaRoziJumpSFX);
        Character?.PlayIdleBehaviour(new InGameIdleBehaviour());
        m_HintTimer.Stop();
        m_Hint.OrNull()?.StopHint();
        if (m_MagnifyingGlass.OrNull() is { } glass)
        {
            glass.SnapToItem(item, () => OnSnapToItemDone(item));
        }
        else
        {
            OnSnapToItemDone(item);
        }
    }

    private void OnSnapToItemDone(CustomSearchCountItem item) => item.ShowItemPayoff(() => OnItemPayoffComplete(item));

    private void OnItemPayoffComplete(CustomSearchCountItem item)
    {
        if (m_MagnifyingGlass.OrNull() is { } glass)
        {
            glass.IsActive = true;
        }

        if (!AreAllItemsFound)
        {
            Character?.PlayIdleBehaviour(new InGameReadyBehaviour());
            m_HintTimer.Start();
            return;
        }

        var complete = m_OnDangerScanComplete;
        m_OnDangerScanComplete = null;
        complete?.Invoke();
    }

    private void OnHintTimerDone()
    {
        if (m_MagnifyingGlass.OrNull() is { IsActive: false })
        {
            m_IsHintWaitingForLens = true;
            return;
        }

        NotifyObservers(VoiceoverEventHandler.BuildParameters(BaseMicrogame.EVENT_MICROGAME_HINT));
        if (m_Hint.OrNull() is not { } hint)
        {
            return;
        }

        KeepHintOnTheGrip(hint);
        hint.StartHint();
        CarryLensToADanger();
    }

    /// <summary>
    /// The fingertip of the hand stays where a finger would hold the lens where it is; near the bottom and right edges that
    /// is closer to the lens than the handle, so that the hand never shows a place off the screen. The hand is drawn off its
    /// fingertip by the hint's offset.
    /// </summary>
    private void KeepHintOnTheGrip(ClickHoldHint hint)
    {
        if (m_MagnifyingGlass.OrNull() is { } glass)
        {
            var grip = glass.FingerPointFor(glass.CenterPosition);
            hint.Transform.Position = new Vector3(grip.X + hint.CenteredOffset.X, grip.Y + hint.CenteredOffset.Y, hint.Transform.Position.Z);
        }
    }

    /// <summary>
    /// While the hand of the hint holds the lens, the lens glides onto the nearest woken danger, so that the hand shows the
    /// whole gesture and a child who does the same holds it where a danger is.
    /// </summary>
    private void CarryLensToADanger()
    {
        if (m_MagnifyingGlass.OrNull() is not { IsActive: true, IsTouching: false } glass)
        {
            return;
        }

        var centre = glass.CenterPosition;
        var nearest = HiddenItems.Where(item => item.Exists() && item.SceneObject.IsActive && item.IsActive && !item.IsFound)
            .Select(item => new Vector2(item.ColliderBoundsCenter.X, item.ColliderBoundsCenter.Y))
            .OrderBy(point => Vector2.DistanceSquared(point, centre))
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (nearest is { } danger)
        {
            glass.GlideTo(danger, HINT_CARRY_TIME);
        }
    }

    private void OnHintDone() => m_HintTimer.Start();

    private void SetSenseAlpha(float alpha)
    {
        if (SenseRenderer is { } renderer)
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
        }
    }
}
