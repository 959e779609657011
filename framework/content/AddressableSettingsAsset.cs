namespace Tolvo.Content;

/// <summary>The labels that editing tools offer for keyed assets.</summary>
public sealed class AddressableSettingsAsset : DataAsset
{
    [Saved] private List<string> _labels = [];

    /// <summary>The labels, in the order written.</summary>
    public IReadOnlyList<string> Labels => _labels;
}
