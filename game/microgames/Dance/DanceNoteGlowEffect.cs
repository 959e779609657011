using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The ring of light a tapped note gives off: it swells and fades away.</summary>
public class DanceNoteGlowEffect : Component
{
    [Saved] public TolvoSprite? Sprite { get; set; }

    [Saved] public Ease EaseType { get; set; } = Ease.OutSine;

    [Saved] public float Duration { get; set; } = 0.5f;

    /// <summary>How many times its size the ring grows to.</summary>
    [Saved] public float FinalScale { get; set; } = 3f;

    public void Reset()
    {
        Tweens.Kill(this);
        SetAlpha(1f);
        Transform.LocalScale = Vector3.One;
    }

    public void Play() => PlayAnimation(Duration, EaseType, null);

    public void PlayAnimation(float duration, Ease easeType, Action? onComplete)
    {
        Tweens.Kill(this);
        Tween.Value(0f, 1f, duration, Step).Eased(easeType).For(this).WhenDone(onComplete);
    }

    private void Step(float t)
    {
        var clamped = Maths.Clamp01(t);
        SetAlpha(1f - t);
        Transform.LocalScale = Vector3.One + (Vector3.One * FinalScale - Vector3.One) * clamped;
    }

    private void SetAlpha(float alpha)
    {
        if (Sprite.OrNull() is { } sprite)
        {
            sprite.Alpha = alpha;
        }
    }
}
