using Tolvo.UI;

namespace Tolvo.Videos.UI;

/// <summary>A button over a video, whose pictures the video may choose.</summary>
public class VideoPlayerButton : VideoPlayerControl
{
    [Saved] private TUIButton? _button;

    public event Action? Released;

    public Sprite? IdleSprite
    {
        set
        {
            if (_button.Exists() && _button.TargetGraphic is Image image && image.Exists() && value is not null)
            {
                image.Sprite = value;
            }
        }
    }

    public Sprite? PressedSprite
    {
        set
        {
            if (_button.Exists() && value is not null)
            {
                _button.SpriteState = _button.SpriteState with { PressedSprite = value };
            }
        }
    }

    protected override void OnEnable()
    {
        if (_button.Exists())
        {
            _button.Released += OnReleased;
        }
    }

    protected override void OnDisable()
    {
        if (_button.Exists())
        {
            _button.Released -= OnReleased;
        }
    }

    private void OnReleased(ITUIButton button) => Released?.Invoke();
}
