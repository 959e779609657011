namespace Tolvo.Settings.Configurations;

/// <summary>The outside links that the settings configuration holds.</summary>
public enum SettingsUrlType
{
    /// <summary>No address.</summary>
    None,
    /// <summary>The maker's website.</summary>
    Tolvo,
    /// <summary>The maker's social-network page.</summary>
    Facebook,
    /// <summary>The maker's other apps.</summary>
    MoreApps,
    /// <summary>The help pages.</summary>
    MoreFaq,
    /// <summary>The privacy policy.</summary>
    PrivacyPolicy,
    /// <summary>The licence agreement.</summary>
    UserAgreement,
    /// <summary>The maker's video channel.</summary>
    Youtube,
}
