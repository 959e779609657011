namespace Tolvo.UI;

/// <summary>Steps an image through a set of sprites, wrapping at both ends.</summary>
public class SpriteSwapper : Component
{
    [Saved] private Image? _image;
    [Saved] private Sprite?[] _sprites = [];
    [Saved] private int _index;

    /// <summary>The place in the set of the sprite shown.</summary>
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

    /// <summary>Shows the next sprite, the first after the last.</summary>
    public void Next() => Step(1);

    /// <summary>Shows the sprite before, the last before the first.</summary>
    public void Previous() => Step(-1);

    /// <summary>Shows the sprite at the present place.</summary>
    public void UpdateImage() => UpdateImage(_image, _sprites, _index);

    private void Step(int by)
    {
        _index = Modulo(_index + by, _sprites.Length);
        UpdateImage();
    }
}
