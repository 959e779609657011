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

    public TolvoSpriteAnimationFrame()
    {
    }

    public TolvoSpriteAnimationFrame(TolvoSpriteAtlasData? atlas, int spriteId)
    {
        _spriteAtlas = atlas;
        SpriteId = spriteId;
    }

    public TolvoSpriteAnimationFrame(TolvoSpriteAnimationFrame source) => CopyFrom(source);

    public TolvoSpriteAtlasData? SpriteAtlas
    {
        get => _spriteAtlas;
        set => _spriteAtlas = value;
    }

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

    public bool TriggerEvent
    {
        get => _triggerEvent;
        set => _triggerEvent = value;
    }

    public string EventInfo
    {
        get => _eventInfo;
        set => _eventInfo = value;
    }

    public int EventInt
    {
        get => _eventInt;
        set => _eventInt = value;
    }

    public float EventFloat
    {
        get => _eventFloat;
        set => _eventFloat = value;
    }

    public void CopyFrom(TolvoSpriteAnimationFrame source)
    {
        (_spriteAtlas, _spriteName, _triggerEvent) = (source._spriteAtlas, source._spriteName, source._triggerEvent);
        (_eventInfo, _eventInt, _eventFloat) = (source._eventInfo, source._eventInt, source._eventFloat);
    }
}
