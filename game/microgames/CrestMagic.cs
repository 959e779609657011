namespace SundrelQuest;

/// <summary>The shimmer on a Zibbet's crest while it moves things by magic, tinted by a ramp and hidden until played.</summary>
public sealed class CrestMagic
{
    public const string CREST_ANIMATION_PATH = "Animations/Characters/InGame/CrestMagic/CrestMagic";
    public const string CREST_ANIMATION_CLIP_NAME = "CrestMagicLoop";

    private readonly SceneObject m_CrestMagic;
    private readonly ClipPlayer? m_CrestAnim;

    private CrestMagic(SceneObject crestMagic)
    {
        m_CrestMagic = crestMagic;
        m_CrestAnim = crestMagic.GetComponentInChildren<ClipPlayer>(includeInactive: true);
    }

    public SceneObject SceneObject => m_CrestMagic;

    /// <summary>Reads the shimmer's template and its ramp, which the first play with a crest would read as it begins.</summary>
    public static void ReadAhead(string rampPath)
    {
        Resources.Load<SceneObject>(CREST_ANIMATION_PATH)?.ReadPartsAhead();
        Resources.Load<Texture>(rampPath);
    }

    /// <summary>Makes the shimmer on the part of the character whose name holds the anchor's; none without its template.</summary>
    public static CrestMagic? Create(Character? character, string anchorName, string rampPath)
    {
        if (Resources.Load<SceneObject>(CREST_ANIMATION_PATH) is not { } template)
        {
            return null;
        }

        var crest = new CrestMagic((SceneObject)EngineObject.Instantiate(template));
        Transform? anchor = null;
        if (character.Exists())
        {
            CharacterUtils.FindTransformContainingName(anchorName, character.Transform, ref anchor);
        }

        if (Resources.Load<Texture>(rampPath) is { } ramp)
        {
            foreach (var renderer in crest.m_CrestMagic.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Material.SetTexture("_RampTex", ramp);
            }
        }

        if (anchor is not null)
        {
            var transform = crest.m_CrestMagic.Transform;
            transform.SetParent(anchor, keepWorldPose: false);
            (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (new Vector3(0f, 0f, -1f), anchor.LocalRotation, anchor.LocalScale);
        }

        crest.m_CrestMagic.SetActive(false);
        return crest;
    }

    public void Play()
    {
        if (m_CrestMagic.Exists())
        {
            m_CrestMagic.SetActive(true);
            m_CrestAnim.OrNull()?.Play(CREST_ANIMATION_CLIP_NAME);
        }
    }

    public void Stop()
    {
        m_CrestAnim.OrNull()?.Stop();
        m_CrestMagic.OrNull()?.SetActive(false);
    }

    public void Destroy()
    {
        Stop();
        if (m_CrestMagic.Exists())
        {
            EngineObject.Destroy(m_CrestMagic);
        }
    }
}
