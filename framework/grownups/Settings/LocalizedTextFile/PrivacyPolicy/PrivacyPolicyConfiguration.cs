namespace Tolvo.Settings.LocalizedTextFile.PrivacyPolicy;

/// <summary>The text of what the app keeps and sends, in each language.</summary>
public sealed class PrivacyPolicyConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "PrivacyPolicy";

    public override string TitleLocalizationKey => "SETTINGS_PRIVACY_POLICY_BUTTON";
}
