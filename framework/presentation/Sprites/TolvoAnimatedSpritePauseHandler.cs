using Tolvo.Core;

namespace Tolvo.Sprites;

/// <summary>Pauses its object's animated sprite with the game, and lets go only of what it paused itself.</summary>
public sealed class TolvoAnimatedSpritePauseHandler : PausableBehaviour
{
    private TolvoAnimatedSprite? _sprite;
    private bool _isPaused;

    /// <summary>Finds the animated sprite on its object.</summary>
    protected override void OnCreate() => _sprite = GetComponent<TolvoAnimatedSprite>();

    /// <summary>Pauses a playing clip and remembers that it did.</summary>
    protected override void OnPaused()
    {
        if (_sprite is { CurrentClip: not null, CurrentBehaviour: { IsPaused: false } behaviour })
        {
            behaviour.Pause();
            _isPaused = true;
        }
    }

    /// <summary>Lets the clip go on if this handler paused it.</summary>
    protected override void OnResumed()
    {
        if (_isPaused && _sprite.Exists())
        {
            _sprite.CurrentBehaviour?.Resume();
            _isPaused = false;
        }
    }
}
