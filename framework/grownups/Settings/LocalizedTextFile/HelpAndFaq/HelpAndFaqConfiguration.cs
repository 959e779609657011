namespace Tolvo.Settings.LocalizedTextFile.HelpAndFaq;

/// <summary>The text of answers to grown-ups' questions, in each language.</summary>
public sealed class HelpAndFaqConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "HelpAndFaq";

    public override string TitleLocalizationKey => "SETTINGS_HELP_BUTTON";
}
