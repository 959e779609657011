namespace Tolvo.UI;

/// <summary>An image drawn with the style's grayscale material, when the style has one.</summary>
public class TUIGrayscaleImage : TUIImage, ITUIStylable<TUIStyleResource>
{
    /// <summary>Takes the style's grayscale material, when it has one.</summary>
    public TUIStyleResource? Style
    {
        set
        {
            if (value?.GrayscaleMaterial is { } material && material.Exists())
            {
                Material = material;
            }
        }
    }
}
