namespace Tolvo.Engine;

/// <summary>Tweens of a material's main colour. Their target is the material.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public Tween TintTo(Color color, float duration) =>
            Tween.Value(() => material.Color, color, duration, now => material.Color = now).For(material);

        public Tween FadeTo(float alpha, float duration) =>
            Tween.Value(() => material.Color.A, alpha, duration, now => material.Color = material.Color with { A = now }).For(material);
    }
}
