namespace Tolvo.Engine;

/// <summary>Tweens of a material's main colour. Their target is the material.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        /// <summary>Changes the material's colour, alpha too, to the colour over that many seconds.</summary>
        public Tween TintTo(Color color, float duration) =>
            Tween.Value(() => material.Color, color, duration, now => material.Color = now).For(material);

        /// <summary>Changes the alpha of the material's colour alone to the value over that many seconds.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            Tween.Value(() => material.Color.A, alpha, duration, now => material.Color = material.Color with { A = now }).For(material);
    }
}
