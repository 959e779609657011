namespace Tolvo.UI.Utilities;

/// <summary>
/// The style mask a control takes on each platform that has one of its own, written as a list of pairs. A second pair for
/// a platform already listed is kept under the platform's value plus the pair's place in the list.
/// </summary>
public sealed class PlatformStyleMaskDictionary : ISaveHooks
{
    private readonly Dictionary<RuntimePlatform, TUIStyleMask> _masks = [];

    [Saved] private List<PlatformStyleMaskPair> _pairs = [];

    public int Count => _masks.Count;

    public TUIStyleMask this[RuntimePlatform platform] => _masks[platform];

    public bool ContainsKey(RuntimePlatform platform) => _masks.ContainsKey(platform);

    public TUIStyleMask GetValueOrDefault(RuntimePlatform platform, TUIStyleMask fallback) => _masks.GetValueOrDefault(platform, fallback);

    public void BeforeStore()
    {
    }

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
