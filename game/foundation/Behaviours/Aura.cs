namespace SundrelQuest;

/// <summary>The magic glow around an object that a Zibbet lifts: it fades in while the object is held and out when let go.</summary>
public class Aura : Component
{
    private Tween? m_Fade;

    /// <summary>The glow, switched off while it is hidden.</summary>
    [Saved] public SceneObject? m_Glow { get; set; }

    [Saved] public float m_FadeTime { get; set; } = 0.25f;

    public bool IsShown { get; private set; }

    public void Show(bool immediate = false) => FadeTo(1f, immediate);

    public void Hide(bool immediate = false) => FadeTo(0f, immediate);

    protected override void OnCreate()
    {
        if (m_Glow.Exists())
        {
            SetAlpha(m_Glow, 0f);
            m_Glow.SetActive(false);
        }
    }

    private void FadeTo(float alpha, bool immediate)
    {
        IsShown = alpha > 0f;
        m_Fade?.Kill();
        if (!m_Glow.Exists())
        {
            return;
        }

        var glow = m_Glow;
        glow.SetActive(true);
        if (immediate || m_FadeTime <= 0f)
        {
            SetAlpha(glow, alpha);
            glow.SetActive(IsShown);
            return;
        }

        m_Fade = Tween.Value(() => glow.Tint.A, alpha, m_FadeTime, now => SetAlpha(glow, now)).For(glow).Eased(Ease.OutQuad)
            .WhenDone(() => glow.SetActive(IsShown));
    }

    private static void SetAlpha(SceneObject glow, float alpha) => glow.Tint = glow.Tint with { A = alpha };
}
