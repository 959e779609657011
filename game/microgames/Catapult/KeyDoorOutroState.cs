using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The key that was shot down flies into the door's lock and vanishes into it, and the door fades away in a glow.</summary>
public class KeyDoorOutroState : ObstacleOutroState, IContentChecked
{
    public const float FADE_TIME = 1f;
    public const string POSITION_RIGHT_PROPERTY = "_PositionRight";

    /// <summary>The puff shows to the right of and below the key, in front of it.</summary>
    public static readonly Vector3 PUFF_ANIMATION_OFFSET = new(120f, -100f, -10f);

    private KeyDoorObstacleSkin? m_Skin;
    private SceneObject? m_Key;
    private Renderer? m_KeyRenderer;

    /// <summary>Cuts the key off where it enters the door.</summary>
    [Saved] public Material? m_KeyClippingShaderMaterial { get; set; }

    /// <summary>Units (and degrees) a second towards the lock; there is no default.</summary>
    [Saved] public float m_Speed { get; set; }

    [Saved] public ClipPlayer? m_PuffAnimation { get; set; }

    [Saved] public AudioClip? m_DoorOpensSFX { get; set; }

    [Saved] public AudioClip? m_KeyUnlockSFX { get; set; }

    /// <summary>A speed of 0 or less would not fly the key to the lock but put it there at once.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        m_Speed > 0f ? [] : [new ContentException(Source, $"The outro {Name} needs a speed above 0, in units a second.")];

    public override void OnBegin()
    {
        base.OnBegin();
        m_Skin = ObstacleContext?.Skin as KeyDoorObstacleSkin;
        if (m_Skin is null)
        {
            IsDone = true;
            return;
        }

        m_Key = m_Skin.Key.OrNull() ?? (ObstacleContext as ObstacleWithGoalContext)?.Item;
        m_KeyRenderer = m_Key.OrNull()?.GetComponentInChildren<Renderer>();
        if (m_KeyRenderer.Exists() && m_KeyClippingShaderMaterial is not null)
        {
            m_KeyRenderer.Material = new Material(m_KeyClippingShaderMaterial) { Color = m_KeyRenderer.Material.Color };
        }

        MoveToDoor();
    }

    private void MoveToDoor()
    {
        if (!m_Key.Exists() || !m_Skin!.KeyEndAnchor.Exists())
        {
            FadeDoorAndKey();
            return;
        }

        if (m_KeyRenderer.Exists() && m_Skin.ClippingShaderLimit.Exists())
        {
            m_KeyRenderer.Material.SetFloat(POSITION_RIGHT_PROPERTY, m_Skin.ClippingShaderLimit.Position.X);
        }

        var end = m_Skin.KeyEndAnchor;
        var bySpeed = m_Speed > 0f;
        m_Key.Transform.TurnTo(end.EulerAngles, m_Speed).BySpeed(bySpeed).Eased(Ease.OutSine);
        m_Key.Transform.MoveTo(end.Position, m_Speed).BySpeed(bySpeed).Eased(Ease.OutSine).WhenDone(FadeDoorAndKey);
    }

    private void FadeDoorAndKey()
    {
        var skin = m_Skin!;
        if (skin.DoorGlowAnimation is { } glow && glow.Exists())
        {
            glow.SceneObject.SetActive(true);
            glow.Play();
            foreach (var renderer in glow.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Material.FadeTo(0f, FADE_TIME).Eased(Ease.OutSine);
            }
        }

        if (m_Key.OrNull()?.GetComponentInChildren<Renderer>() is { } key)
        {
            key.Material.FadeTo(0f, FADE_TIME).Eased(Ease.OutSine).WhenDone(OnEnd);
        }
        else
        {
            OnEnd();
        }

        if (skin.DoorSprite.OrNull()?.GetComponentInChildren<Renderer>() is { } door)
        {
            door.Material.FadeTo(0f, FADE_TIME).Eased(Ease.OutSine);
        }

        if (m_PuffAnimation.Exists())
        {
            m_PuffAnimation.Transform.Position = (m_Key.OrNull()?.Transform.Position ?? m_PuffAnimation.Transform.Position) + PUFF_ANIMATION_OFFSET;
            m_PuffAnimation.SceneObject.SetActive(true);
            m_PuffAnimation.Rewind();
            m_PuffAnimation.Play();
        }

        AudioManager.Instance?.PlaySFX(m_DoorOpensSFX);
        AudioManager.Instance?.PlaySFX(m_KeyUnlockSFX);
    }
}
