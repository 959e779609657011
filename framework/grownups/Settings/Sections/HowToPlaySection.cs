/*
 * Builds how-to-play text from the configuration's text keys and holds it until the row starts to
 * open, when it moves to the display. A locale change rebuilds the text and shows it straight
 * away. Each finished layout of the display raises a flag, and the next frame answers it by
 * updating the expandable part's constraints.
 */
using System.Text;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that opens on the how-to-play questions, each in bold above its answer.</summary>
public sealed class HowToPlaySection : SettingsSection
{
    [Saved] private TUIExpandableLayoutElement? _expandableSection;
    [Saved] private TUITextContent? _contentDisplay;
    private bool _isConstraintsUpdateRequested;
    /// <summary>
    /// Text waiting to be shown; empty means nothing is pending and the display keeps what it has.
    /// </summary>
    private string _content = "";

    /// <summary>The questions and answers of a question-to-answer map of text keys, in the current language.</summary>
    public static string BuildText(IReadOnlyDictionary<string, string> howToPlay)
    {
        var texts = CoreServices.Get<ILocalizationService>();
        var text = new StringBuilder();
        foreach (var (questionKey, answerKey) in howToPlay)
        {
            var answer = Localize(texts, answerKey);
            var question = Localize(texts, questionKey);
            // A pair is written only when both texts are found; a missing one adds just the line
            // break below.
            if (answer.Length > 0 && question.Length > 0)
            {
                // Each line gets its own bold tags: question "A\nB" with answer "C" gives
                // "<b>A</b>\n<b>B</b>\nC".
                foreach (var line in question.Split('\n'))
                {
                    text.Append("<b>").Append(line).Append("</b>\n");
                }

                text.Append(answer).Append('\n');
            }

            text.Append('\n');
        }

        // Drops the blank lines at both ends; if no pair had texts, the result is empty.
        return text.ToString().Trim('\n');
    }

    public override void Initialize(SettingsConfiguration? config)
    {
        if (config is not null)
        {
            _content = BuildText(config.GetHowToPlay());
        }
    }

    public void ProcessConstraintUpdateRequests()
    {
        // Cleared before the update, so a layout that completes during it still counts as a new
        // request.
        _isConstraintsUpdateRequested = false;
        _expandableSection.OrNull()?.UpdateConstraints();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted += OnOpenStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted -= OnOpenStarted;
        }

        base.OnDestroy();
    }

    protected override void RegisterDelegates()
    {
        if (_contentDisplay.Exists())
        {
            _contentDisplay.LayoutCompleted += OnLayoutCompleted;
        }

        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated += OnLocaleUpdated;
        }
    }

    protected override void UnregisterDelegates()
    {
        if (_contentDisplay.Exists())
        {
            _contentDisplay.LayoutCompleted -= OnLayoutCompleted;
        }

        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated -= OnLocaleUpdated;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_isConstraintsUpdateRequested)
        {
            ProcessConstraintUpdateRequests();
        }
    }

    /// <summary>
    /// Gives "" for a missing service, key or text, which BuildText takes as a reason to skip the
    /// pair.
    /// </summary>
    private static string Localize(ILocalizationService? texts, string key) =>
        texts is null || key.Length == 0 ? "" : texts.GetText(key, "");

    private void OnOpenStarted() => SetDisplayContent(_content);

    /// <summary>
    /// Only marks the request, so several layouts before the next frame cost one update.
    /// </summary>
    private void OnLayoutCompleted() => _isConstraintsUpdateRequested = true;

    private void OnLocaleUpdated(Locale locale)
    {
        // Must come first, as the pending text is usually empty once the row has opened.
        Initialize(Configuration);
        SetDisplayContent(_content);
    }

    private void SetDisplayContent(string text)
    {
        if (text.Length > 0 && _contentDisplay.Exists())
        {
            _contentDisplay.Value = text;
        }

        _content = "";
    }
}
