using Tolvo.Core;

namespace Tolvo.UI.Branding;

/// <summary>Shows the studio's own picture in its branded build.</summary>
public class TolvoGamesImage : Component
{
    [Saved] private TUIImage? _image;
    [Saved] private Texture? _texture;

    /// <summary>Puts the studio's picture on the image in the branded build.</summary>
    protected override void OnCreate()
    {
        if (BuildInfo.IsTolvoGames && _image.Exists())
        {
            _image.SetTexture(_texture);
        }
    }
}
