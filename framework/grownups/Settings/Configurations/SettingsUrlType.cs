namespace Tolvo.Settings.Configurations;

/// <summary>The outside links that the settings configuration holds.</summary>
public enum SettingsUrlType
{
    None,
    Tolvo,
    Facebook,
    MoreApps,
    MoreFaq,
    PrivacyPolicy,
    UserAgreement,
    Youtube,
}
