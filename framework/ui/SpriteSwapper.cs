namespace Tolvo.UI;

/// <summary>Steps an image through a set of sprites, wrapping at both ends.</summary>
public class SpriteSwapper : Component
{
    [Saved] private Image? _image;
    [Saved] private Sprite?[] _sprites = [];
    [Saved] private int _index;

    public int Index => _index;

    /// <summary>A remainder that is never negative; 0 when there is nothing to step through.</summary>
    public static int Modulo(int x, int n) => n == 0 ? 0 : ((x % n) + n) % n;

    /// <summary>Shows a sprite of the set, when the image exists, the index is within the set and the sprite is there.</summary>
    public static void UpdateImage(Image? image, Sprite?[] sprites, int index)
    {
        if (image.Exists() && index >= 0 && index < sprites.Length && sprites[index] is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public void UpdateImage() => UpdateImage(_image, _sprites, _index);

    private void Step(int by)
    {
        _index = Modulo(_index + by, _sprites.Length);
        UpdateImage();
    }
}
