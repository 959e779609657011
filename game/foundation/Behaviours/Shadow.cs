using System.Collections;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A ground shadow under a jumping object: it stays on the ground, follows the object down and shrinks as it rises.</summary>
public class Shadow : Component
{
    private float m_InitialTargetHeight;
    private float m_InitialScale;
    private float m_ShadowOffset;

    [Saved] public TolvoSprite? m_ShadowSprite { get; set; }

    [Saved] public SceneObject? m_TargetObject { get; set; }

    [Saved] public float m_MaxTargetHeightOffset { get; set; } = 600f;

    [Saved] public float m_FadeTime { get; set; } = 0.5f;

    public void FadeShadow(float targetAlpha) => this.StartStoppableRoutine(Fade(targetAlpha));

    public void SetShadowSprite(string spriteName) => m_ShadowSprite?.SwitchSprite(spriteName);

    protected override void OnCreate()
    {
        m_InitialTargetHeight = m_TargetObject?.Transform.Position.Y ?? 0f;
        m_InitialScale = Transform.LocalScale.X;
        m_ShadowOffset = Transform.Position.Y - m_InitialTargetHeight;
    }

    protected override void OnFrame()
    {
        if (m_TargetObject is null)
        {
            return;
        }

        var target = m_TargetObject.Transform.Position;
        var start = m_InitialTargetHeight;
        Transform.Position = new Vector3(target.X, MathF.Min(target.Y, start) + m_ShadowOffset, target.Z + 0.5f);
        // The clamp's bounds are the start height and that height plus the reach, as the shadow has always been drawn.
        var ratio = MathF.Max(0f, Math.Clamp(target.Y - start, start, start + m_MaxTargetHeightOffset) / m_MaxTargetHeightOffset);
        Transform.LocalScale = new Vector3(m_InitialScale - ratio, m_InitialScale - ratio, 1f);
    }

    private IEnumerator Fade(float targetAlpha)
    {
        if (m_ShadowSprite is null)
        {
            yield break;
        }

        var start = m_ShadowSprite.Alpha;
        for (var t = 0f; t < 1f; t += Time.Delta / m_FadeTime)
        {
            m_ShadowSprite.Color = Color.White with { A = start + Maths.Clamp01(t) * (targetAlpha - start) };
            yield return null;
        }

        m_ShadowSprite.Color = Color.White with { A = targetAlpha };
    }
}
