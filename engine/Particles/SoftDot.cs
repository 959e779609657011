/*
 * Paints the dot's texture in code on first use, then hands out the same sprite.
 */
namespace Tolvo.Engine;

/// <summary>The white, soft-edged dot that an emitter without sprites gives off.</summary>
internal static class SoftDot
{
    private const int Side = 64;

    public static Sprite Sprite => field ??= new Sprite { Texture = Paint(), IsSharedAsset = true };

    private static Texture Paint()
    {
        var texture = new Texture(Side, Side) { IsSharedAsset = true };
        for (var i = 0; i < Side * Side; i++)
        {
            var distance = (new Vector2(i % Side + 0.5f, i / Side + 0.5f) * 2f / Side - Vector2.One).Length();
            // Distance is 0 at the centre and 1 at the sides; 1.6 * (1 - 0.375) = 1, so the fade
            // starts 0.375 of the way out.
            texture.Pixels[i] = Color.White with { A = Maths.SmoothStep(0f, 1f, (1f - distance) * 1.6f) };
        }

        texture.Apply();
        return texture;
    }
}
