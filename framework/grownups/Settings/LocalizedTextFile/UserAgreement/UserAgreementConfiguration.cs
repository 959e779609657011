namespace Tolvo.Settings.LocalizedTextFile.UserAgreement;

/// <summary>The text of the user agreement, in each language.</summary>
public sealed class UserAgreementConfiguration : LocalizedTextFileConfiguration
{
    /// <summary>The name the agreement's text is stored and fetched under.</summary>
    public override string Key => "UserAgreement";

    /// <summary>The agreement button's text key, used as the title.</summary>
    public override string TitleLocalizationKey => "SETTINGS_USER_AGREEMENT_BUTTON";
}
