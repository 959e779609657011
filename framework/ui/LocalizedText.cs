using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>A fitted text whose words come from a localization key, with a default for a key that has none.</summary>
public class LocalizedText : BoundedText
{
    /// <summary>Shown when the key has no text.</summary>
    [Saved] public string DefaultText { get; set; } = "";

    /// <summary>The localization key whose text is shown.</summary>
    [Saved, KeyOf(LocalizedKeys.Set)] public string LocalizedKey { get; set; } = "";

    /// <summary>Shows the text of another key.</summary>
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

    /// <summary>Shows the key's text once the scene has started.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RefreshText();
    }
}
