namespace Tolvo.Settings.ButtonEffects;

/// <summary>The privacy row: the policy's address, or its text.</summary>
public sealed class PrivacyPolicyButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => Configuration?.GetPrivacyPolicyTitle() ?? "";

    public override string Text => Configuration?.GetPrivacyPolicy() ?? "";
}
