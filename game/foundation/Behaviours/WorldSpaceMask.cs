/*
 * Feeds a mask shader the centre, rotation and size of a mask, taken from an anchor transform, a
 * texture and this object's world scale. OnFirstFrame applies the shader, then sends the saved
 * texture through SetMask. OnLateFrame rewrites the placement, so a moving anchor or a changed
 * scale is followed; the texture is sent only when MaskTexture is assigned.
 */
namespace SundrelQuest;

/// <summary>A textured mask placed in the world, fed to its renderer's shader every frame.</summary>
public class WorldSpaceMask : Component
{
    [Saved] public Renderer? m_Renderer { get; set; }

    [Saved] public Transform? m_MaskAnchor { get; set; }

    [Saved] public Texture? m_MaskTexture { get; set; }

    [Saved] public string m_MaskShaderName { get; set; } = "Tolvo Studios/World Space Mask";

    public Transform? MaskAnchor
    {
        get => m_MaskAnchor;
        set => m_MaskAnchor = value;
    }

    /// <summary>Taken only while the renderer has a material.</summary>
    public Texture? MaskTexture
    {
        get => m_MaskTexture;
        set
        {
            // When this fails the new texture is dropped, and the getter keeps returning the
            // previous one.
            if (m_Renderer.Exists() && m_Renderer.SharedMaterial is not null)
            {
                m_MaskTexture = value;
                m_Renderer.Material.SetTexture("_MaskTex", value);
            }
        }
    }

    public virtual void SetMask(Transform? maskAnchor, Texture? maskTexture)
    {
        MaskAnchor = maskAnchor;
        MaskTexture = maskTexture;
    }

    protected override void OnFirstFrame()
    {
        m_Renderer ??= GetComponentInChildren<Renderer>();
        if (m_Renderer is not null && m_MaskShaderName.Length > 0)
        {
            MaskShaders.Apply([m_Renderer], m_MaskShaderName);
        }

        // Comes after the shader change so that _MaskTex is set on the material as that change
        // leaves it.
        SetMask(m_MaskAnchor, m_MaskTexture);
    }

    protected override void OnLateFrame()
    {
        if (!m_Renderer.Exists() || m_Renderer.SharedMaterial is null || m_MaskAnchor is null || m_MaskTexture is null)
        {
            return;
        }

        var material = m_Renderer.Material;
        var scale = Transform.WorldScale;
        var anchor = m_MaskAnchor.Position;
        // A scale of (-1, 1) negates z below, while (-1, -1) leaves it as it is, since two
        // mirrorings cancel out.
        var rotation = m_MaskAnchor.Rotation;
        // Mirroring by one axis turns the other way.
        var z = rotation.Z * (scale.X < 0f ? -1f : 1f) * (scale.Y < 0f ? -1f : 1f);
        material.SetVector("_MaskCenter", new Vector4(anchor, 0f));
        material.SetMatrix("_MaskRotationMatrix", Matrix4x4.CreateFromQuaternion(new Quaternion(rotation.X, rotation.Y, z, rotation.W)));
        // The size is scale times texture pixels: a scale of 2 and a width of 256 give 512.
        material.SetVector("_MaskSize", new Vector4(scale.X * m_MaskTexture.Width, scale.Y * m_MaskTexture.Height, 0f, 0f));
    }

    protected override void OnDestroy() => (m_MaskAnchor, m_MaskTexture) = (null, null);
}
