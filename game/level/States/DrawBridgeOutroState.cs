/*
 * Stages the lowering of a drawbridge and ends the state when the smoke clip's length has run out.
 * OnBegin looks up the skin component through Initialize, starts the sequence timer, then calls
 * Open. Open and Close share BeginSequence and differ only in the direction flag, which
 * SwapSprites reads later. Both timers advance in OnLateFrame, so nothing swaps or finishes unless
 * that runs.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Lowers a drawbridge in a puff of smoke once its microgame is won; the bridge's intro raises it the same way.</summary>
public class DrawBridgeOutroState : ObstacleOutroState
{
    public const float SWAP_TIME = 0.2f;
    public const string SMOKE_CLIP_NAME = "Explosion";

    private readonly Timer m_SequenceTimer = new(0f);
    private readonly Timer m_SpriteSwapTimer = new(0f);
    private DrawBridgeSkinComponent? m_LeverSkin;
    private DrawBridgeFreeDragSkinComponent? m_PressurePlateSkin;
    private bool m_IsOpening;
    private bool m_IsInitialized;

    [Saved] public AudioClip? BridgeLowersSFX { get; set; }

    public ClipPlayer? PlatformSmokeAnimation => m_LeverSkin.Exists() ? m_LeverSkin.PlatformSmokeAnimation : m_PressurePlateSkin?.PlatformSmokeAnimation;

    public SceneObject? PlatformUpSprite => m_LeverSkin.Exists() ? m_LeverSkin.PlatformUpSprite?.SceneObject : m_PressurePlateSkin?.PlatformUpSprite?.SceneObject;

    public SceneObject? PlatformDownSprite => m_LeverSkin.Exists() ? m_LeverSkin.PlatformDownSprite?.SceneObject : m_PressurePlateSkin?.PlatformDownSprite?.SceneObject;

    /// <summary>Finds which way the bridge is worked, once.</summary>
    public void Initialize()
    {
        // The flag is set before the lookup, so a lookup that finds nothing is not tried again.
        if (m_IsInitialized)
        {
            return;
        }

        m_IsInitialized = true;
        var component = ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS);
        m_LeverSkin = component as DrawBridgeSkinComponent;
        m_PressurePlateSkin = component as DrawBridgeFreeDragSkinComponent;
    }

    /// <summary>
    /// Needs Initialize first: with neither skin found, the smoke and sprites resolve to null and
    /// only the sound is played.
    /// </summary>
    public void Open()
    {
        m_IsOpening = true;
        BeginSequence();
    }

    public void Close()
    {
        m_IsOpening = false;
        BeginSequence();
    }

    public override void OnBegin()
    {
        base.OnBegin();
        Initialize();
        if (!m_LeverSkin.Exists() && !m_PressurePlateSkin.Exists())
        {
            IsDone = true;
            return;
        }

        m_SequenceTimer.OnDone = () => IsDone = true;
        // With a smoke clip of 1.5 seconds the pictures swap at 0.2 and the state is done at 1.5;
        // a missing clip gives a length of 0.
        m_SequenceTimer.Start(PlatformSmokeAnimation.OrNull()?[SMOKE_CLIP_NAME]?.Length ?? 0f);
        Open();
    }

    /// <summary>Smoke and the bridge's sound at once; the platform's pictures swap a moment later, behind the smoke.</summary>
    protected void BeginSequence()
    {
        m_SpriteSwapTimer.OnDone = SwapSprites;
        m_SpriteSwapTimer.Start(SWAP_TIME);
        PlatformSmokeAnimation.OrNull()?.Play(SMOKE_CLIP_NAME);
        AudioManager.Instance?.PlaySFX(BridgeLowersSFX);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_SequenceTimer.Update();
        m_SpriteSwapTimer.Update();
    }

    private void SwapSprites()
    {
        // The direction is read when the timer fires, so a Close made before the swap decides
        // which picture shows.
        PlatformDownSprite.OrNull()?.SetActive(m_IsOpening);
        PlatformUpSprite.OrNull()?.SetActive(!m_IsOpening);
    }
}
