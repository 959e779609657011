namespace SundrelQuest;

/// <summary>Scales an object while its button is pressed and when it fires, from the scale it had at the first press.</summary>
public class UIButtonScaleEffect : UIButtonEffect
{
    private Vector3 m_InitialScale;
    private bool m_ScaleInitialized;

    [Saved] public Vector3 m_DownScale { get; set; } = Vector3.One;

    [Saved] public Vector3 m_UpScale { get; set; } = Vector3.One;

    [Saved] public Vector3 m_FireScale { get; set; } = Vector3.One;

    protected override void OnButtonDown()
    {
        if (!m_ScaleInitialized)
        {
            (m_InitialScale, m_ScaleInitialized) = (Target.LocalScale, true);
        }

        Target.LocalScale = m_DownScale * m_InitialScale;
    }

    protected override void OnButtonUp() => Restore();

    protected override void OnButtonCancel() => Restore();

    protected override void OnButtonFire()
    {
        if (m_ScaleInitialized)
        {
            Target.LocalScale = m_FireScale * m_InitialScale;
        }
    }

    private Transform Target => (m_ObjectToEffect ?? SceneObject).Transform;

    // Before any press there is no scale to go back to: a cancel at load time must not shrink the button to nothing.
    private void Restore()
    {
        if (m_ScaleInitialized)
        {
            Target.LocalScale = m_InitialScale;
        }
    }
}
