using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>The picture printed on one T-shirt of the exit gate.</summary>
public class ExitGateShirtGraphic : Component
{
    [Saved] private TUIImage? _targetImage;

    /// <summary>Prints the picture on the T-shirt, fully opaque.</summary>
    public void SetSprite(Texture? texture)
    {
        if (_targetImage.Exists())
        {
            _targetImage.SetTexture(texture);
            SetAlpha(1f);
        }
    }

    /// <summary>Sets how opaque the printed picture is, from 0 to 1.</summary>
    public void SetAlpha(float alpha)
    {
        if (_targetImage.Exists())
        {
            var colour = _targetImage.Color;
            _targetImage.Color = new Color(colour.R, colour.G, colour.B, alpha);
        }
    }
}
