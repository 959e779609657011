using Tolvo.UI;

namespace Tolvo.Videos.UI;

/// <summary>A button over a video, whose pictures the video may choose.</summary>
public class VideoPlayerButton : VideoPlayerControl
{
    [Saved] private TUIButton? _button;

    /// <summary>Raised when the button is let go after a press.</summary>
    public event Action? Released;

    /// <summary>Sets the button's picture at rest; null keeps the one it has.</summary>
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

    /// <summary>Sets the button's picture while pressed; null keeps the one it has.</summary>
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

    /// <summary>Starts hearing the button's releases.</summary>
    protected override void OnEnable()
    {
        if (_button.Exists())
        {
            _button.Released += OnReleased;
        }
    }

    /// <summary>Stops hearing the button's releases.</summary>
    protected override void OnDisable()
    {
        if (_button.Exists())
        {
            _button.Released -= OnReleased;
        }
    }

    private void OnReleased(ITUIButton button) => Released?.Invoke();
}
