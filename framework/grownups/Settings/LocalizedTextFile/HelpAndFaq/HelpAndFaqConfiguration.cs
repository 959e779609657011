namespace Tolvo.Settings.LocalizedTextFile.HelpAndFaq;

/// <summary>The text of answers to grown-ups' questions, in each language.</summary>
public sealed class HelpAndFaqConfiguration : LocalizedTextFileConfiguration
{
    /// <summary>The name the help text is stored and fetched under.</summary>
    public override string Key => "HelpAndFaq";

    /// <summary>The help button's text key, used as the title.</summary>
    public override string TitleLocalizationKey => "SETTINGS_HELP_BUTTON";
}
