namespace Tolvo.Settings.ButtonEffects;

/// <summary>The terms-of-use row: the agreement's address, or its text.</summary>
public sealed class UserAgreementButtonEffect : UrlAltPopupButtonEffect
{
    /// <summary>The agreement dialog's title from the settings.</summary>
    public override string Title => Configuration?.GetUserAgreementTitle() ?? "";

    /// <summary>The agreement's text from the settings, shown when there is no address.</summary>
    public override string Text => Configuration?.GetUserAgreement() ?? "";
}
