namespace SundrelQuest;

/// <summary>Keeps a seated character's tail inside the chair's band, between its two clip positions.</summary>
public class CharacterChairClipping : ClipWidth
{
    public const string DEFAULT_TRANSFORM_NAME = "tail";

    /// <summary>Renderers whose object's name holds this, in any case, are clipped.</summary>
    [Saved] public string m_TargetTransformName { get; set; } = DEFAULT_TRANSFORM_NAME;

    public void SetClipTarget(SceneObject target)
    {
        m_TargetObject = target;
        m_Renderers.Clear();
        var part = m_TargetTransformName.ToLowerInvariant();
        m_Renderers.AddRange(target.GetComponentsInChildren<Renderer>(includeInactive: true)
            .Where(renderer => renderer.SceneObject.Name.ToLowerInvariant().Contains(part, StringComparison.Ordinal)));
        MaskShaders.Apply(m_Renderers, m_MaskShaderName);
        IsActive = true;
    }

    public void RemoveClipTarget()
    {
        m_Renderers.Clear();
        m_TargetObject = null;
        IsActive = false;
    }

    /// <summary>Nothing is clipped until a character sits down.</summary>
    protected override void OnCreate() => IsActive = false;
}
