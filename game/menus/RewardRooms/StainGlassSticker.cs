/*
 * Brings a won piece into its window in two stages, a drop and then a weld, and reports the end of
 * each to the caller. ShowSticker shrinks and fades in the picture the room has prepared,
 * OnDropped starts the spark paths, and each path reports back to OnSparkPathsCompleted until the
 * tally matches the list. RefreshState goes straight to the weld. Initialize has to run first, as
 * it fills the path list that the weld and OnFocusLost walk through.
 */
using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A piece of a stained-glass window: it drops into its slot and is welded in by sparks running along its lead.</summary>
public class StainGlassSticker : Sticker
{
    public const float TWEEN_SPEED = 80f;
    public const float TWEEN_TIME = 1f;
    public const float FADE_IN_TIME = 0.5f;
    public const string APPEAR_SFX_NAME = "VSMQ_SGR_GlassAppears";
    public const string SPARK_START_SFX_NAME = "VSMQ_SGR_Sparks_START";
    public const string SPARK_LOOP_SFX_NAME = "VSMQ_SGR_Sparks_LOOP";
    public const string SPARK_END_SFX_NAME = "VSMQ_SGR_Sparks_END";

    private readonly List<StainedGlassSparkPath> m_SparkPaths = [];
    private Action? m_OnPiecePlacedCallback;
    private Action? m_OnSparkPathsCompleted;
    private StoppableRoutine? m_FadeRoutine;
    private int m_SparkPathsCompleted;

    /// <summary>Units a second of the welding sparks.</summary>
    [Saved] public float TweenSpeed { get; set; } = TWEEN_SPEED;

    public IReadOnlyList<StainedGlassSparkPath> SparkPaths => m_SparkPaths;

    public override void Initialize(RewardRoomView room)
    {
        base.Initialize(room);
        // Emptied first, since a path listed twice would raise the count that the tally must
        // reach.
        m_SparkPaths.Clear();
        m_SparkPaths.AddRange(GetComponentsInChildren<StainedGlassSparkPath>(includeInactive: true));
    }

    /// <summary>A piece earned since the last look is welded in where it is.</summary>
    public override void RefreshState()
    {
        // Read before the base call, because the weld depends on the change from unearned to
        // earned.
        var wasEarned = IsEarned;
        base.RefreshState();
        if (!wasEarned && IsEarned)
        {
            GenerateSparkPath();
        }
    }

    public override void OnFocusLost()
    {
        foreach (var path in m_SparkPaths)
        {
            path.OnFocusLost();
        }
    }

    /// <summary>Drops the piece in from its prepared size, then welds it; each callback runs once.</summary>
    public void ShowSticker(Action? onPiecePlaced, Action? onSparkPathsCompleted)
    {
        AudioManager.Instance?.PlaySFX(APPEAR_SFX_NAME, localized: false, delay: 0f, volume: 1f);
        (m_OnPiecePlacedCallback, m_OnSparkPathsCompleted) = (onPiecePlaced, onSparkPathsCompleted);
        EnableSticker(true);
        if (StickerObject is not { } picture)
        {
            // With no picture there is no tween to wait for, so the same ending runs at once and
            // the caller still gets its callbacks.
            OnDropped(null);
            return;
        }

        // InQuad covers a quarter of the way in half the time: from the room's scale of 6 the
        // piece is at 4.75 after 0.5 s, just as the fade ends.
        picture.Transform.ScaleTo(Vector3.One, TWEEN_TIME).Eased(Ease.InQuad)
            .WhenStarted(() => FadePicture(picture))
            .WhenDone(() => OnDropped(picture));
    }

    /// <summary>Sends sparks along every path; without sparks or paths the piece counts as welded at once.</summary>
    public void GenerateSparkPath()
    {
        if (StainGlassRoomView.Sparkles.Exists() && m_SparkPaths.Count > 0)
        {
            // Reset before the loop, because a path without a curve reports done inside
            // Initialize. With three paths, one of them empty, the tally is already 1 when the
            // loop ends.
            m_SparkPathsCompleted = 0;
            foreach (var path in m_SparkPaths)
            {
                path.OnPathComplete = OnSparkPathsCompleted;
                path.Initialize(StainGlassRoomView.Sparkles, TweenSpeed);
            }

            AudioManager.Instance?.PlayLoopingSFX(
                StainedGlassSparkPath.SPARK_SFX_TAG, AudioManager.LoadSFXClip(SPARK_START_SFX_NAME), AudioManager.LoadSFXClip(SPARK_LOOP_SFX_NAME),
                AudioManager.LoadSFXClip(SPARK_END_SFX_NAME), 1f, fadeIn: false);
        }
        else
        {
            m_OnSparkPathsCompleted?.Invoke();
        }
    }

    public void OnSparkPathsCompleted()
    {
        m_SparkPathsCompleted++;
        if (m_SparkPathsCompleted == m_SparkPaths.Count)
        {
            m_OnSparkPathsCompleted?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        if (AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(StainedGlassSparkPath.SPARK_SFX_TAG))
        {
            audio.StopLoopingSFX(StainedGlassSparkPath.SPARK_SFX_TAG, fadeOut: true);
        }

        base.OnDestroy();
    }

    private void FadePicture(SceneObject picture)
    {
        var renderers = picture.GetComponentsInChildren<Renderer>(includeInactive: true).Cast<Renderer?>().ToList();
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderers, 1f, FADE_IN_TIME));
    }

    private void OnDropped(SceneObject? picture)
    {
        picture?.SetLayer(Layers.Default, isRecursive: true);
        GenerateSparkPath();
        // Cleared before the call, so a later drop cannot repeat it. A piece without paths has
        // already reported its weld by now.
        var placed = m_OnPiecePlacedCallback;
        m_OnPiecePlacedCallback = null;
        placed?.Invoke();
    }
}
