using Tolvo.UI;

namespace SundrelQuest;

/// <summary>
/// A window of the glass room. It answers a touch by ringing its own note, a little squash and glints, and the more of its
/// pieces are in, the more light it throws on the wall.
/// </summary>
public class StainedGlassWindow : UIButton
{
    public const string SHINE_CLIP = "Shine";
    public const float DIMMEST_LIGHT = 0.2f;
    public const float LIGHT_FADE_TIME = 0.8f;

    private readonly List<StainGlassSticker> m_Pieces = [];
    private ClipPlayer? m_Player;
    private ParticleEmitter? m_Glints;
    private StoppableRoutine? m_LightRoutine;

    /// <summary>The glow and the light on the floor, whose strength follows the pieces shown.</summary>
    [Saved] public List<Renderer> Lights { get; set; } = [];

    /// <summary>How strong the light is: the dimmest with no piece shown, full with every piece.</summary>
    public float LightStrength =>
        m_Pieces.Count == 0 ? 1f : DIMMEST_LIGHT + (1f - DIMMEST_LIGHT) * m_Pieces.Count(IsShown) / m_Pieces.Count;

    public override bool OnButtonDown()
    {
        if (!base.OnButtonDown())
        {
            return false;
        }

        m_Player?.Play(SHINE_CLIP);
        m_Glints?.Play();
        return true;
    }

    /// <summary>Brings the light to the pieces shown now, at once (time 0) or over the time.</summary>
    public void RefreshLight(float time)
    {
        var lights = Lights.Where(light => light.Exists()).Cast<Renderer?>().ToList();
        m_LightRoutine?.Stop();
        m_LightRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(lights, LightStrength, time));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Player = GetComponent<ClipPlayer>();
        m_Glints = GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        m_Pieces.AddRange(GetComponentsInChildren<StainGlassSticker>(includeInactive: true));
    }

    private static bool IsShown(StainGlassSticker piece) => piece.StickerObject is { IsActiveSelf: true };
}
