using Tolvo.Sprites.Legacy;

namespace Tolvo.Sprites;

/// <summary>
/// An atlas as the atlas builder made it: the names of its sprites, whose places are their ids, and their data at each
/// resolution, highest scale first. It sits on the atlas's template.
/// </summary>
public class TolvoSpriteAtlasData : Component
{
    /// <summary>The resolution index that means none has been chosen.</summary>
    public const int InvalidResolutionIndex = -1;

    [Saved] private List<AtlasDataResolution> _resolutions = [];
    [Saved] private List<string> _sprites = [];
    [Saved] private string? _atlasName;
    private int _currentResolutionIndex = InvalidResolutionIndex;
    [Saved] private string? _createdVersion;
    [Saved] private string? _generatedVersion;
    [Saved] private List<LegacySpriteData>? _spriteDataList;

    /// <summary>The atlas's name.</summary>
    public string? AtlasName
    {
        get => _atlasName;
        set => _atlasName = value;
    }

    /// <summary>How many sprites the atlas has.</summary>
    public int SpriteCount => _sprites.Count;

    /// <summary>The bundle that the atlas was loaded from, if any.</summary>
    public AssetBundle? SourceBundle { get; set; }

    /// <summary>Set by the atlas builder; sprites of old scenes read their numeric ids only from atlases that have it.</summary>
    public string? CreatedVersion => _createdVersion;

    /// <summary>The version of the builder that last generated the atlas.</summary>
    public string? GeneratedVersion => _generatedVersion;

    /// <summary>Highest scale first; the last is the default.</summary>
    public List<AtlasDataResolution> Resolutions
    {
        get => _resolutions;
        set => _resolutions = value;
    }

    /// <summary>The sprites' names; a sprite's place here is its id.</summary>
    public List<string> Sprites
    {
        get => _sprites;
        set => _sprites = value;
    }

    /// <summary>The sprites as an older builder recorded them; null for newer atlases.</summary>
    public List<LegacySpriteData>? LegacySpriteDataList
    {
        get => _spriteDataList;
        set => _spriteDataList = value;
    }

    /// <summary>The data of every sprite at the chosen resolution.</summary>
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

    /// <summary>The data of every sprite at the chosen resolution, in id order; empty without resolutions.</summary>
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

    /// <summary>The data of the sprite at that place at the resolution of that index; empty without resolutions.</summary>
    public SpriteData GetSpriteDataByIndex(int resolution, int index) =>
        _resolutions.Count == 0 ? new SpriteData() : _resolutions[resolution].SpriteDataList[_sprites[index]];
}
