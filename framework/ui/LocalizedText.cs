using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>A fitted text whose words come from a localization key, with a default for a key that has none.</summary>
public class LocalizedText : BoundedText
{
    /// <summary>Shown when the key has no text.</summary>
    [Saved] public string DefaultText { get; set; } = "";

    [Saved, KeyOf(LocalizedKeys.Set)] public string LocalizedKey { get; set; } = "";

    public virtual void SetKey(string key)
    {
        LocalizedKey = key;
        RefreshText();
    }

    /// <summary>Without a localization service the key comes back as it is, so the default shows.</summary>
    public virtual void RefreshText()
    {
        var found = LocalizedTextUtility.GetLocalizedText(LocalizedKey, LocalizedKey);
        UpdateText(string.IsNullOrEmpty(found) || found == LocalizedKey ? DefaultText : found);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RefreshText();
    }
}
