namespace Tolvo.UI.Utilities;

/// <summary>
/// The style mask a control takes on each platform that has one of its own, written as a list of pairs. A second pair for
/// a platform already listed is kept under the platform's value plus the pair's place in the list.
/// </summary>
public sealed class PlatformStyleMaskDictionary : ISaveHooks
{
    private readonly Dictionary<RuntimePlatform, TUIStyleMask> _masks = [];

    [Saved] private List<PlatformStyleMaskPair> _pairs = [];

    /// <summary>How many platforms have a mask.</summary>
    public int Count => _masks.Count;

    /// <summary>The mask of a platform; one that has none throws.</summary>
    public TUIStyleMask this[RuntimePlatform platform] => _masks[platform];

    /// <summary>Whether a platform has a mask.</summary>
    public bool ContainsKey(RuntimePlatform platform) => _masks.ContainsKey(platform);

    /// <summary>The mask of a platform, or the fallback when it has none.</summary>
    public TUIStyleMask GetValueOrDefault(RuntimePlatform platform, TUIStyleMask fallback) => _masks.GetValueOrDefault(platform, fallback);

    /// <summary>Needs nothing, as the pairs are what is stored.</summary>
    public void BeforeStore()
    {
    }

    /// <summary>Builds the lookup from the stored pairs.</summary>
    public void AfterRestore()
    {
        _masks.Clear();
        for (var i = 0; i < _pairs.Count; i++)
        {
            var platform = _pairs[i].Platform;
            _masks[_masks.ContainsKey(platform) ? platform + i : platform] = _pairs[i].Mask;
        }
    }
}
