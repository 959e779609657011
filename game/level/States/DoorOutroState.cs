using Tolvo.Audio;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A door that fades away in its glow once its microgame is won; the obstacle is complete when the door has gone.</summary>
public class DoorOutroState : ObstacleOutroState
{
    private DoorObstacleSkin? m_DoorSkin;
    private LeverDoorObstacleSkin? m_LeverDoorSkin;
    private bool m_HasEnded;

    [Saved] public AudioClip? DoorOpensSFX { get; set; }

    public TolvoSprite? DoorSprite => m_DoorSkin.Exists() ? m_DoorSkin.DoorSprite : m_LeverDoorSkin?.DoorSprite;

    public float HideTime => m_DoorSkin.Exists() ? m_DoorSkin.HideTime : m_LeverDoorSkin?.HideTime ?? 0f;

    public ClipPlayer? DoorGlowAnimation => m_DoorSkin.Exists() ? m_DoorSkin.DoorGlowAnimation : m_LeverDoorSkin?.DoorGlowAnimation;

    public override void OnBegin()
    {
        base.OnBegin();
        m_HasEnded = false;
        m_DoorSkin = ObstacleContext?.Skin as DoorObstacleSkin;
        m_LeverDoorSkin = ObstacleContext?.Skin as LeverDoorObstacleSkin;
        if (!m_DoorSkin.Exists() && !m_LeverDoorSkin.Exists())
        {
            OnEnd();
            return;
        }

        var glow = DoorGlowAnimation.OrNull();
        if (glow is not null)
        {
            glow.SceneObject.SetActive(true);
            glow.Play();
            foreach (var renderer in glow.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Material.FadeTo(0f, HideTime).Eased(Ease.InExpo);
            }
        }

        if (DoorSprite.OrNull()?.GetComponentInChildren<Renderer>() is { } door)
        {
            door.Material.FadeTo(0f, HideTime).Eased(Ease.InOutQuad).WhenDone(OnEnd);
        }
        else
        {
            OnEnd();
        }

        AudioManager.Instance?.PlaySFX(DoorOpensSFX);
    }

    /// <summary>
    /// The door's fade ends the outro, and the state is never left; the obstacle is completed here, once, whether or not
    /// leaving would have completed it, so its completion count grows by one.
    /// </summary>
    public override void OnEnd()
    {
        if (m_HasEnded)
        {
            return;
        }

        m_HasEnded = true;
        base.OnEnd();
        if (!TriggerObstacleCompletion)
        {
            ObstacleContext?.CompleteObstacle();
        }
    }
}
