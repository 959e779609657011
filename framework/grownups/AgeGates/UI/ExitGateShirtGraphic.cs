using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>The picture printed on one T-shirt of the exit gate.</summary>
public class ExitGateShirtGraphic : Component
{
    [Saved] private TUIImage? _targetImage;

    public void SetSprite(Texture? texture)
    {
        if (_targetImage.Exists())
        {
            _targetImage.SetTexture(texture);
            SetAlpha(1f);
        }
    }

    public void SetAlpha(float alpha)
    {
        if (_targetImage.Exists())
        {
            var colour = _targetImage.Color;
            _targetImage.Color = new Color(colour.R, colour.G, colour.B, alpha);
        }
    }
}
