/*
 * Moves one spark object along a curve and calls OnPathComplete when it arrives, which is how the
 * owning piece counts its finished lines. OnCreate finds the curve, Initialize samples it and
 * starts the move, and OnSparkPathDone ends the run. The spark object is made once, hidden by
 * OnFocusLost, reused by later runs and destroyed with the component.
 */
using Tolvo.Audio;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>One run of welding sparks along a lead line of a stained-glass piece.</summary>
public class StainedGlassSparkPath : Component
{
    public const float BEZIER_RATIO = 0.005f;
    public const string SPARK_SFX_TAG = "SparkSFX";

    private BezierPath? m_BezierPath;
    private SceneObject? m_Sparks;

    /// <summary>Called when the sparks reach the end of the line.</summary>
    public Action? OnPathComplete { get; set; }

    public SceneObject? Sparks => m_Sparks;

    /// <summary>Sends the sparks along the line at the speed, in units a second, making them the first time.</summary>
    public void Initialize(SceneObject sparkles, float tweenSpeed)
    {
        if (!m_BezierPath.Exists() || m_BezierPath.Points.Count == 0)
        {
            // A line with no curve or points counts as done at once, otherwise the piece would
            // wait for it forever.
            OnSparkPathDone();
            return;
        }

        m_Sparks ??= EngineObject.Instantiate(sparkles);
        m_Sparks.SetActive(true);
        m_BezierPath.PreCalculatePoints();
        m_BezierPath.UpdateLength();
        var samples = new List<Vector3>();
        // Steps of 0.005 give about 200 points; ratio 1 itself is left out.
        for (var ratio = 0f; ratio < 1f; ratio += BEZIER_RATIO)
        {
            samples.Add(m_BezierPath.GetPointOnPath(ratio, Space.Self));
        }

        m_Sparks.Transform.SetParent(Transform.Parent, keepWorldPose: false);
        m_Sparks.Transform.LocalPosition = samples[0];
        // Ends a move still running from an earlier call, so that two tweens never pull the same
        // sparks.
        Tweens.Kill(m_Sparks.Transform);
        m_Sparks.Transform.MoveAlong(samples, tweenSpeed, local: true).BySpeed().Eased(Ease.InSine).WhenDone(OnSparkPathDone);
        PlayParticles();
    }

    public void OnFocusLost()
    {
        if (m_Sparks.Exists())
        {
            Tweens.Kill(m_Sparks.Transform);
            StopParticles();
            m_Sparks.SetActive(false);
        }
    }

    /// <summary>Stops the sparks and the welding sound that all runs share.</summary>
    public void StopParticles()
    {
        foreach (var emitter in Emitters())
        {
            emitter.Stop();
        }

        // The tag is shared, so the first path to stop while the loop plays silences it for the
        // whole piece, and later ones find nothing to stop.
        if (AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(SPARK_SFX_TAG))
        {
            audio.StopLoopingSFX(SPARK_SFX_TAG, fadeOut: true);
        }
    }

    public void PlayParticles()
    {
        foreach (var emitter in Emitters())
        {
            emitter.Play();
        }
    }

    public void DestroyParticles()
    {
        if (m_Sparks.Exists())
        {
            EngineObject.Destroy(m_Sparks);
        }

        // Set to null so that the next Initialize makes new sparks.
        m_Sparks = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BezierPath = GetComponent<BezierPath>();
    }

    protected override void OnDestroy()
    {
        DestroyParticles();
        base.OnDestroy();
    }

    private IEnumerable<ParticleEmitter> Emitters() =>
        m_Sparks.Exists() ? m_Sparks.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) : [];

    private void OnSparkPathDone()
    {
        StopParticles();
        OnPathComplete?.Invoke();
    }
}
