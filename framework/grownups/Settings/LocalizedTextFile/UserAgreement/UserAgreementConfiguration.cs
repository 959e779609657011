namespace Tolvo.Settings.LocalizedTextFile.UserAgreement;

/// <summary>The text of the user agreement, in each language.</summary>
public sealed class UserAgreementConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "UserAgreement";

    public override string TitleLocalizationKey => "SETTINGS_USER_AGREEMENT_BUTTON";
}
