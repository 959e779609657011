namespace Tolvo.Settings.ButtonEffects;

/// <summary>The terms-of-use row: the agreement's address, or its text.</summary>
public sealed class UserAgreementButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => Configuration?.GetUserAgreementTitle() ?? "";

    public override string Text => Configuration?.GetUserAgreement() ?? "";
}
