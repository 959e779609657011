namespace Tolvo.CrossPromo.Textures;

/// <summary>Turns one texture into another, such as a picture resized for a tray icon.</summary>
public interface ITextureProcessor
{
    /// <summary>A new texture made from the given one, which is only read.</summary>
    Texture Process(Texture texture);
}
