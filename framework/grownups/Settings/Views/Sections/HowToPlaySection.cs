using System.Text;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that opens on the how-to-play questions, each in bold above its answer.</summary>
public sealed class HowToPlaySection : OpeningTextSection
{
    private bool _isConstraintsUpdateRequested;

    /// <summary>The questions and answers of a question-to-answer map of text keys, in the current language.</summary>
    public static string BuildText(IReadOnlyDictionary<string, string> howToPlay)
    {
        var texts = CoreServices.Get<ILocalizationService>();
        var text = new StringBuilder();
        foreach (var (questionKey, answerKey) in howToPlay)
        {
            var answer = Localize(texts, answerKey);
            var question = Localize(texts, questionKey);
            if (answer.Length > 0 && question.Length > 0)
            {
                foreach (var line in question.Split('\n'))
                {
                    text.Append("<b>").Append(line).Append("</b>\n");
                }

                text.Append(answer).Append('\n');
            }

            text.Append('\n');
        }

        return text.ToString().Trim('\n');
    }

    /// <summary>Lets the opened row grow to the text that was just laid out.</summary>
    public void ProcessConstraintUpdateRequests()
    {
        _isConstraintsUpdateRequested = false;
        ExpandableSection.OrNull()?.UpdateConstraints();
    }

    /// <summary>The how-to-play text of the settings.</summary>
    protected override string BuildContent(SettingsConfiguration config) => BuildText(config.GetHowToPlay());

    /// <summary>Also hears when the text has been laid out.</summary>
    protected override void RegisterDelegates()
    {
        base.RegisterDelegates();
        if (ContentDisplay.Exists())
        {
            ContentDisplay.LayoutCompleted += OnLayoutCompleted;
        }
    }

    /// <summary>Stops hearing the text's layout too.</summary>
    protected override void UnregisterDelegates()
    {
        base.UnregisterDelegates();
        if (ContentDisplay.Exists())
        {
            ContentDisplay.LayoutCompleted -= OnLayoutCompleted;
        }
    }

    /// <summary>Lets the row grow once the text has been laid out.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (_isConstraintsUpdateRequested)
        {
            ProcessConstraintUpdateRequests();
        }
    }

    private static string Localize(ILocalizationService? texts, string key) =>
        texts is null || key.Length == 0 ? "" : texts.GetText(key, "");

    private void OnLayoutCompleted() => _isConstraintsUpdateRequested = true;
}
