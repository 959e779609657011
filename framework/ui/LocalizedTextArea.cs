using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>A flowing paragraph whose words come from a localization key.</summary>
public class LocalizedTextArea : TextArea
{
    [Saved, KeyOf(LocalizedKeys.Set)] public string LocalizedKey { get; set; } = "";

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
