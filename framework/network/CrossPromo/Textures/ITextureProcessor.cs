namespace Tolvo.CrossPromo.Textures;

/// <summary>Turns one texture into another, such as a picture resized for a tray icon.</summary>
public interface ITextureProcessor
{
    Texture Process(Texture texture);
}
