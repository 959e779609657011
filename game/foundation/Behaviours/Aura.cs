/*
 * Fades the glow by changing the alpha of its sprite's material. Show and Hide both go through
 * Fade, and Toggle chooses between them from the flag that Fade sets. OnCreate must name the tween
 * first, since the hiding it ends with already uses that name.
 */
using System.Globalization;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The glow around an object moved by magic.</summary>
public class Aura : Component
{
    public const string FADE_TWEEN_NAME = "_auraFade";

    private string m_TweenID = "";
    private bool m_IsShowing;

    [Saved] public TolvoSprite? m_AuraSprite { get; set; }

    [Saved] public Texture? m_RampTexture { get; set; }

    [Saved] public float m_FadeTime { get; set; } = 0.25f;

    public void Show(bool immediate = false) => Fade(1f, immediate, true);

    public void Hide(bool immediate = false) => Fade(0f, immediate, false);

    public void Toggle()
    {
        if (m_IsShowing)
        {
            Hide(false);
        }
        else
        {
            Show(false);
        }
    }

    protected override void OnCreate()
    {
        // The instance id keeps one aura from killing another's fade.
        m_TweenID = InstanceId.ToString(CultureInfo.InvariantCulture) + FADE_TWEEN_NAME;
        if (m_AuraSprite?.GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.Material.SetTexture("_RampTex", m_RampTexture);
        }

        Hide(true);
    }

    private void Fade(float alpha, bool immediate, bool showing)
    {
        // A fade still running would go on writing its own alpha over the new one, even after an
        // immediate change.
        Tweens.Kill(m_TweenID);
        // Records where the fade is heading, not where it is, so Toggle in the middle of a fade
        // turns it round.
        m_IsShowing = showing;
        if (m_AuraSprite?.GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }

        if (immediate)
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
            return;
        }

        // Starts from the present alpha, so a fade reversed halfway does not jump.
        Tween.Value(() => renderer.Material.Color.A, alpha, m_FadeTime, value => renderer.Material.Color = renderer.Material.Color with { A = value })
            .Eased(Ease.InOutQuad).Named(m_TweenID).For(renderer);
    }
}
