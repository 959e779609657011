namespace Tolvo.Settings.ButtonEffects;

/// <summary>The help row: the help pages' address, or the help text followed by it.</summary>
public sealed class HelpAndFaqOpenUrlButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => Configuration?.GetHelpAndFaqTitle() ?? "";

    public override string Text => Configuration?.GetHelpAndFaq() ?? "";
}
