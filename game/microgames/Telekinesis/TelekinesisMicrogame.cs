using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The base of the three telekinesis microgames: the caster's crest glows, a hum of magic loops, and the scene dims behind.</summary>
public class TelekinesisMicrogame : BaseMicrogame, IReadsAhead
{
    public const string CREST_ANIMATION_PATH = CrestMagic.CREST_ANIMATION_PATH;
    public const string CREST_RAMP_PATH = "ColorRamps/Aura/RampTelekinesis";
    public const string CREST_ANIMATION_CLIP_NAME = CrestMagic.CREST_ANIMATION_CLIP_NAME;
    public const string CREST_TRANSFORM_NAME = "MagicCrest";
    public const float OVERLAY_DEPTH = -50f;

    protected CrestMagic? m_CrestMagic;

    [Saved] public AudioClip? m_TelekinesisSFXStart { get; set; }

    [Saved] public AudioClip? m_TelekinesisSFXLoop { get; set; }

    [Saved] public AudioClip? m_TelekinesisSFXEnd { get; set; }

    /// <summary>The Zibbet who plays, while it exists.</summary>
    protected Zibbet? Caster => ObstacleContext?.CurrentZibbet.OrNull();

    /// <summary>Reads the crest's shimmer, which the play makes as it begins.</summary>
    public void ReadAhead() => CrestMagic.ReadAhead(CREST_RAMP_PATH);

    /// <summary>The hum of magic, once however often it is asked for; it stops with a fade.</summary>
    public void PlayTelekinesisLoopSFX(bool play) =>
        AudioManager.Instance?.SetLoopPlaying(play, m_TelekinesisSFXStart, m_TelekinesisSFXLoop, m_TelekinesisSFXEnd);

    /// <summary>Prepares the crest's glow, hidden, and dims all but the microgame, the caster and what the obstacle lifts in front.</summary>
    public void InitializeCrestAnim(Character? currentZibbet)
    {
        m_CrestMagic?.Destroy();
        m_CrestMagic = CrestMagic.Create(currentZibbet, CREST_TRANSFORM_NAME, CREST_RAMP_PATH);
        if (m_CrestMagic is null)
        {
            return;
        }

        List<SceneObject?> inFront = [SceneObject, currentZibbet.OrNull()?.SceneObject];
        var skin = ObstacleContext?.Skin.OrNull();
        if (skin is { ObjectsInFront.Count: > 0 })
        {
            inFront.AddRange(skin.ObjectsInFront);
        }
        else
        {
            inFront.Add(ObstacleContext?.SceneObject);
        }

        if (skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) is TelekinesisSkinComponent { OverlayObjects.Count: > 0 } component)
        {
            inFront.AddRange(component.OverlayObjects);
        }

        ShowOverlay(OVERLAY_DEPTH, inFront);
    }

    public void PlayCrestAnim() => m_CrestMagic?.Play();

    public void StopCrestAnim() => m_CrestMagic?.Stop();

    public void DestroyCrestAnim()
    {
        m_CrestMagic?.Destroy();
        m_CrestMagic = null;
    }

    public override void EndMicrogame()
    {
        base.EndMicrogame();
        DestroyCrestAnim();
        PlayTelekinesisLoopSFX(false);
    }

    /// <summary>The caster lifts its paws and keeps the magic up.</summary>
    protected void StartCasting()
    {
        if (Caster is { } caster)
        {
            caster.IdleBehaviour = new TelekinesisIdleBehaviour();
            caster.ChangeBehaviour(new TelekinesisStartBehaviour());
        }
    }

    /// <summary>The caster lets the magic go and stands ready.</summary>
    protected void StopCasting() => Caster?.PlayIdleBehaviour(new InGameReadyBehaviour());

    protected void NotifyHint() => NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));

    /// <summary>A microgame left half-played takes its hum and its glow with it; the glow hangs on the caster otherwise.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayTelekinesisLoopSFX(false);
        DestroyCrestAnim();
    }
}
