namespace Tolvo.Sprites;

/// <summary>One frame of a clip: a sprite of an atlas, and whether reaching it raises an event.</summary>
public sealed class TolvoSpriteAnimationFrame
{
    [Saved] private TolvoSpriteAtlasData? _spriteAtlas;
    [Saved] private string _spriteName = "";
    [Saved] private bool _triggerEvent;
    [Saved] private string _eventInfo = "";
    [Saved] private int _eventInt;
    [Saved] private float _eventFloat;

    /// <summary>An empty frame, for content to fill in.</summary>
    public TolvoSpriteAnimationFrame()
    {
    }

    /// <summary>A frame showing the sprite at that place of the atlas.</summary>
    public TolvoSpriteAnimationFrame(TolvoSpriteAtlasData? atlas, int spriteId)
    {
        _spriteAtlas = atlas;
        SpriteId = spriteId;
    }

    /// <summary>A copy of another frame.</summary>
    public TolvoSpriteAnimationFrame(TolvoSpriteAnimationFrame source) => CopyFrom(source);

    /// <summary>The atlas the frame's sprite comes from.</summary>
    public TolvoSpriteAtlasData? SpriteAtlas
    {
        get => _spriteAtlas;
        set => _spriteAtlas = value;
    }

    /// <summary>The name of the sprite the frame shows.</summary>
    public string SpriteName => _spriteName;

    /// <summary>The sprite's place in the atlas, 0 for a name it lacks; only places within the atlas are taken.</summary>
    public int SpriteId
    {
        get => Math.Max(_spriteAtlas?.Sprites.IndexOf(_spriteName) ?? 0, 0);
        set
        {
            if (_spriteAtlas is not null && value >= 0 && value < _spriteAtlas.SpriteCount)
            {
                _spriteName = _spriteAtlas.Sprites[value];
            }
        }
    }

    /// <summary>Whether reaching the frame raises the sprite's frame event.</summary>
    public bool TriggerEvent
    {
        get => _triggerEvent;
        set => _triggerEvent = value;
    }

    /// <summary>The text the frame event carries.</summary>
    public string EventInfo
    {
        get => _eventInfo;
        set => _eventInfo = value;
    }

    /// <summary>The whole number the frame event carries.</summary>
    public int EventInt
    {
        get => _eventInt;
        set => _eventInt = value;
    }

    /// <summary>The number the frame event carries.</summary>
    public float EventFloat
    {
        get => _eventFloat;
        set => _eventFloat = value;
    }

    /// <summary>Takes the other frame's sprite and event.</summary>
    public void CopyFrom(TolvoSpriteAnimationFrame source)
    {
        (_spriteAtlas, _spriteName, _triggerEvent) = (source._spriteAtlas, source._spriteName, source._triggerEvent);
        (_eventInfo, _eventInt, _eventFloat) = (source._eventInfo, source._eventInt, source._eventFloat);
    }
}
