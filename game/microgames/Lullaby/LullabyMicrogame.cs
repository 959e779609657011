using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>
/// Mosswhisk sings a lullaby with the birds: each swipe the way the arrow points sends a sparkle to the next bird, which
/// sings its part; when every bird has sung, the song is over and the panels slide away.
/// </summary>
public class LullabyMicrogame : BaseMicrogame
{
    public const float DELAY_BETWEEN_PANELS = 0.5f;
    public const float HINT_DELAY = 2.5f;
    public const float JINGLE_DELAY_ADJUSTMENT_RATIO = 0.75f;

    private const float PayoffApexHeight = 425f;
    private const float PayoffPathStep = 0.05f;
    private const float PayoffFlightTime = 1f;

    private readonly Timer m_HintTimer = new(HINT_DELAY) { IsHandlingPauseManager = true };

    /// <summary>The singer in the level, put out while the one on the stump sings, on the lullaby's screen or in the level.</summary>
    private readonly HiddenZibbet m_HiddenSinger = new();

    [Saved] public LullabyTouchController? TouchController { get; set; }

    [Saved] public LullabyItemController? LullabyItemController { get; set; }

    [Saved] public TreePanel? TreePanel { get; set; }

    [Saved] public MosswhiskPanel? MosswhiskPanel { get; set; }

    /// <summary>The sparkle that carries each note from the finger to its bird.</summary>
    [Saved] public ParticleEmitter? ParticlePayoff { get; set; }

    /// <summary>Mosswhisk's phrases of the song, one per correct swipe in order.</summary>
    [Saved] public List<AudioClip> WandMoveSFX { get; set; } = [];

    /// <summary>The birds' answers, one per bird in order.</summary>
    [Saved] public List<AudioClip> BirdSingSFX { get; set; } = [];

    public int NbSuccessfulSwipesToComplete { get; private set; }

    public int NbSuccessfulSwipes { get; private set; }

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        CentreOnScreen();
        ShowOverlay(Transform.Position.Z + 1f);
        NbSuccessfulSwipesToComplete = TreePanel.Exists() ? TreePanel.Initialize(OnPanelAnimationComplete) : 0;
        if (NbSuccessfulSwipesToComplete == 0)
        {
            EndMicrogame();
            return;
        }

        TouchController.OrNull()?.Initialize(OnSwipeSuccess, OnSwipeFailed);
        LullabyItemController.OrNull()?.HideItem();
        MosswhiskPanel.OrNull()?.Initialize(null);
        MosswhiskPanel.OrNull()?.Show(0f);
        m_HiddenSinger.Hide(GameSceneView.MICROGAME_TO_CHARACTER[GameSceneView.eMicrogame.LULLABY], SceneObject);
        TreePanel!.Show(DELAY_BETWEEN_PANELS);
        if (ObstacleContext?.Skin is NibblemoteSkin swarm)
        {
            swarm.FadeFlyingLoop();
        }

        m_HintTimer.OnDone = OnHintTimerDone;
        m_HintTimer.Start();
    }

    /// <summary>Stops the obstacle's clock at the last correct swipe; the jingle waits for the last bird's song.</summary>
    public override void StopMicrogameTimer()
    {
        var stop = m_StopMicrogameTimer;
        m_StopMicrogameTimer = null;
        stop?.Invoke();
    }

    /// <summary>The song is over and the stump has slid away: the singer stands in the level again.</summary>
    public override void EndMicrogame()
    {
        m_HiddenSinger.Show();
        base.EndMicrogame();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_HintTimer.Update();
    }

    protected override void OnDestroy()
    {
        m_HiddenSinger.Show();
        base.OnDestroy();
    }

    /// <summary>Once the tree is in, the song begins; once it has gone again, the microgame is over.</summary>
    private void OnPanelAnimationComplete(bool isHidden)
    {
        if (isHidden)
        {
            EndMicrogame();
            return;
        }

        StartMicrogameTimer();
        TryStartRound();
        if (!AudioManager.IsInstanceNull)
        {
            AudioManager.Instance!.StopMusic();
        }
    }

    /// <summary>Shows the next direction while birds are left to sing; otherwise the panels leave.</summary>
    private void TryStartRound()
    {
        if (NbSuccessfulSwipes < NbSuccessfulSwipesToComplete)
        {
            var direction = LullabyItemController.Exists() ? LullabyItemController.SpawnItem() : default;
            TouchController.OrNull()?.SetNewDirection(direction);
            TouchController.OrNull()?.Resume();

            // Every round hums its hint again while the child waits, not only the first.
            m_HintTimer.Start();
            return;
        }

        TreePanel.OrNull()?.Hide();
        MosswhiskPanel.OrNull()?.Hide();
    }

    private void OnSwipeSuccess()
    {
        if (WandMoveSFX.Count > 0)
        {
            PlaySFX(WandMoveSFX[Math.Clamp(NbSuccessfulSwipes, 0, WandMoveSFX.Count - 1)]);
        }

        NbSuccessfulSwipes++;
        if (NbSuccessfulSwipes == NbSuccessfulSwipesToComplete)
        {
            StopMicrogameTimer();
        }

        m_HintTimer.Stop();
        TouchController.OrNull()?.Pause();
        MosswhiskPanel.OrNull()?.PlayConductingAnimation();
        LullabyItemController.OrNull()?.HideItem();
        SendPayoff();
    }

    /// <summary>A wrong way costs nothing: the record was cleared and the same direction is still asked for.</summary>
    private void OnSwipeFailed()
    {
    }

    /// <summary>The sparkle arcs from the finger to the bird; without one the bird sings at once, so the song still ends.</summary>
    private void SendPayoff()
    {
        if (!ParticlePayoff.Exists() || TouchController is not { } touch || !touch.Exists())
        {
            OnPayoffComplete();
            return;
        }

        ParticlePayoff.Transform.Position = touch.LastTouchPosition;
        ParticlePayoff.Play();
        var path = GetComponent<BezierPath>() ?? SceneObject.AddComponent<BezierPath>();
        var target = TreePanel.Exists() ? TreePanel.GetNextBirdPosition() : ParticlePayoff.Transform.Position;
        GenericFunctions.GenerateFourPointBezier(path, [ParticlePayoff.Transform.Position, target], PayoffApexHeight, Space.World);
        ParticlePayoff.Transform.MoveAlong(GenericFunctions.SamplePath(path, PayoffPathStep), PayoffFlightTime)
            .Eased(Ease.Linear).WhenDone(OnPayoffComplete);
    }

    private void OnPayoffComplete()
    {
        ParticlePayoff.OrNull()?.Stop();
        TreePanel.OrNull()?.ActivateNextBird(TryStartRound);
        var index = NbSuccessfulSwipes - 1;
        if (index < 0 || index >= BirdSingSFX.Count)
        {
            return;
        }

        var song = BirdSingSFX[index];
        PlaySFX(song);
        if (NbSuccessfulSwipes == NbSuccessfulSwipesToComplete && !AudioManager.IsInstanceNull)
        {
            AudioManager.Instance!.PlaySFX(OBSTACLE_COMPLETE_JINGLE_PATH, false, JINGLE_DELAY_ADJUSTMENT_RATIO * (song?.Length ?? 0f), 1f);
        }
    }

    /// <summary>The panels come in from the screen's edges, wherever the obstacle stands on it; a screen host places the game itself.</summary>
    private void CentreOnScreen()
    {
        if (MicrogameState is not null && CameraManager.Instance.MainCamera is { } camera)
        {
            var centre = camera.Transform.Position;
            Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        }
    }

    private void OnHintTimerDone()
    {
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));
        m_HintTimer.Start();
    }

    private static void PlaySFX(AudioClip? clip)
    {
        if (!AudioManager.IsInstanceNull)
        {
            AudioManager.Instance!.PlaySFX(clip);
        }
    }
}
