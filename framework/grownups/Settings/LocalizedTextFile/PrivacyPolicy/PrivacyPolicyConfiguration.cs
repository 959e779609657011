namespace Tolvo.Settings.LocalizedTextFile.PrivacyPolicy;

/// <summary>The text of what the app keeps and sends, in each language.</summary>
public sealed class PrivacyPolicyConfiguration : LocalizedTextFileConfiguration
{
    /// <summary>The name the privacy text is stored and fetched under.</summary>
    public override string Key => "PrivacyPolicy";

    /// <summary>The privacy button's text key, used as the title.</summary>
    public override string TitleLocalizationKey => "SETTINGS_PRIVACY_POLICY_BUTTON";
}
