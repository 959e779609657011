using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that opens on the credits; a line that is a text key is shown in the current language.</summary>
public sealed class CreditsSection : SettingsSection
{
    [Saved] private TUIExpandableLayoutElement? _expandableSection;
    [Saved] private TUITextContent? _contentDisplay;
    private string _content = "";

    public override void Initialize(SettingsConfiguration? config)
    {
        if (config is not null)
        {
            _content = Localize(config.GetCredits());
        }
    }

    /// <summary>The credits with each line that names a text replaced by it, so that headings follow the language.</summary>
    public static string Localize(string credits) => CoreServices.Get<ILocalizationService>() is not { } texts
        ? credits
        : string.Join('\n', credits.Split('\n').Select(line => line.Length == 0 ? line : texts.GetText(line, line)));

    protected override void RegisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated += OnLocaleUpdated;
        }
    }

    protected override void UnregisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated -= OnLocaleUpdated;
        }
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

    private void OnLocaleUpdated(Locale locale)
    {
        Initialize(Configuration);
        OnOpenStarted();
    }

    // A later opening shows what the display already holds, until new credits arrive.
    private void OnOpenStarted()
    {
        if (_content.Length > 0 && _contentDisplay.Exists())
        {
            _contentDisplay.Value = _content;
        }

        _content = "";
    }
}
