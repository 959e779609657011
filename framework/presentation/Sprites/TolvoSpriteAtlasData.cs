using Tolvo.Sprites.Legacy;

namespace Tolvo.Sprites;

/// <summary>
/// An atlas as the atlas builder made it: the names of its sprites, whose places are their ids, and their data at each
/// resolution, highest scale first. It sits on the atlas's template.
/// </summary>
public class TolvoSpriteAtlasData : Component
{
    public const int InvalidResolutionIndex = -1;

    [Saved] private List<AtlasDataResolution> _resolutions = [];
    [Saved] private List<string> _sprites = [];
    [Saved] private string? _atlasName;
    private int _currentResolutionIndex = InvalidResolutionIndex;
    [Saved] private string? _createdVersion;
    [Saved] private string? _generatedVersion;
    [Saved] private List<LegacySpriteData>? _spriteDataList;

    public string? AtlasName
    {
        get => _atlasName;
        set => _atlasName = value;
    }

    public int SpriteCount => _sprites.Count;

    /// <summary>The bundle that the atlas was loaded from, if any.</summary>
    public AssetBundle? SourceBundle { get; set; }

    /// <summary>Set by the atlas builder; sprites of old scenes read their numeric ids only from atlases that have it.</summary>
    public string? CreatedVersion => _createdVersion;

    public string? GeneratedVersion => _generatedVersion;

    /// <summary>Highest scale first; the last is the default.</summary>
    public List<AtlasDataResolution> Resolutions
    {
        get => _resolutions;
        set => _resolutions = value;
    }

    public List<string> Sprites
    {
        get => _sprites;
        set => _sprites = value;
    }

    public List<LegacySpriteData>? LegacySpriteDataList
    {
        get => _spriteDataList;
        set => _spriteDataList = value;
    }

    public List<SpriteData> SpriteDataList => GetCurrentResolutionSpriteDatas();

    /// <summary>The sprite at that place, at the resolution chosen on first use and kept for the atlas's life.</summary>
    public virtual SpriteData GetCurrentResolutionSpriteDataByIndex(int index)
    {
        if (_resolutions.Count == 0)
        {
            return new SpriteData();
        }

        if (_currentResolutionIndex == InvalidResolutionIndex)
        {
            _currentResolutionIndex = GetCurrentResolutionIndex();
        }

        return _resolutions[_currentResolutionIndex].SpriteDataList[_sprites[index]];
    }

    public virtual List<SpriteData> GetCurrentResolutionSpriteDatas() =>
        _resolutions.Count == 0 ? [] : _resolutions[GetCurrentResolutionIndex()].SpriteDataList.Values;

    /// <summary>The resolution of the largest scale no larger than the screen's, else the smallest; -1 without any.</summary>
    public virtual int GetCurrentResolutionIndex()
    {
        var last = _resolutions.Count - 1;
        if (!Application.IsPlaying)
        {
            return last;
        }

        var chosen = last;
        var screenScale = TolvoSprite.ScreenScale;
        for (var i = last; i >= 0 && _resolutions[i].Scale <= screenScale; i--)
        {
            chosen = i;
        }

        return chosen;
    }

    /// <summary>The sprite at that place at the default resolution.</summary>
    public SpriteData GetSpriteDataByIndex(int index) => GetSpriteDataByIndex(_resolutions.Count - 1, index);

    public SpriteData GetSpriteDataByIndex(int resolution, int index) =>
        _resolutions.Count == 0 ? new SpriteData() : _resolutions[resolution].SpriteDataList[_sprites[index]];
}
