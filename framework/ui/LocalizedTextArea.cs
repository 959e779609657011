using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>A flowing paragraph whose words come from a localization key.</summary>
public class LocalizedTextArea : TextArea
{
    /// <summary>The localization key whose text is shown.</summary>
    [Saved, KeyOf(LocalizedKeys.Set)] public string LocalizedKey { get; set; } = "";

    /// <summary>Takes the key's text, or the default text, logged, when the key has none.</summary>
    public override void LoadDefaultText()
    {
        var found = LocalizedTextUtility.GetLocalizedText(LocalizedKey, LocalizedKey);
        if (string.IsNullOrEmpty(found) || found == LocalizedKey)
        {
            Text = DefaultText;
            Log.Info($"LocalizedTextArea, LoadDefaultText: \"{Name}\", invalid key \"{LocalizedKey}\", "
                + $"using default text string: \"{DefaultText}\"");
        }
        else
        {
            Text = found;
        }
    }
}
