using DrawerProcessor = Tolvo.CrossPromo.Textures.BicubicTextureProcessor;

namespace Tolvo.TolvoNetwork.Hub.Button.Textures;

/// <summary>Resizes a picture for the button exactly as the drawer resizes its icons, by the drawer's own resampler.</summary>
public sealed class BicubicTextureProcessor : Tolvo.CrossPromo.Textures.ITextureProcessor
{
    private readonly DrawerProcessor _resampler = new();

    /// <inheritdoc cref="DrawerProcessor.Size"/>
    public Vector2 Size
    {
        get => _resampler.Size;
        set => _resampler.Size = value;
    }

    /// <summary>A new texture of <see cref="Size"/>, made by the drawer's resampler; the source is only read.</summary>
    public Texture Process(Texture texture) => _resampler.Process(texture);

    /// <inheritdoc cref="DrawerProcessor.SampleBicubic"/>
    public static Texture SampleBicubic(Texture texture, float width, float height) => DrawerProcessor.SampleBicubic(texture, width, height);
}
