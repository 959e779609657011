namespace Tolvo.Settings.ButtonEffects;

/// <summary>The privacy row: the policy's address, or its text.</summary>
public sealed class PrivacyPolicyButtonEffect : UrlAltPopupButtonEffect
{
    /// <summary>The policy dialog's title from the settings.</summary>
    public override string Title => Configuration?.GetPrivacyPolicyTitle() ?? "";

    /// <summary>The policy's text from the settings, shown when there is no address.</summary>
    public override string Text => Configuration?.GetPrivacyPolicy() ?? "";
}
