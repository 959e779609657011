using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>A row that opens on a text, prepared from the configuration and shown when the row first opens.</summary>
public abstract class OpeningTextSection : SettingsSection
{
    [Saved] private TUIExpandableLayoutElement? _expandableSection;
    [Saved] private TUITextContent? _contentDisplay;
    private string _content = "";

    /// <summary>The part that opens and closes on the text.</summary>
    protected TUIExpandableLayoutElement? ExpandableSection => _expandableSection;

    /// <summary>The display that shows the text.</summary>
    protected TUITextContent? ContentDisplay => _contentDisplay;

    /// <summary>Prepares the text from the configuration, to be shown when the row next opens; null changes nothing.</summary>
    public override void Initialize(SettingsConfiguration? config)
    {
        if (config is not null)
        {
            _content = BuildContent(config);
        }
    }

    /// <summary>The row's text in the current language.</summary>
    protected abstract string BuildContent(SettingsConfiguration config);

    /// <summary>Shows the prepared text as the row starts to open.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted += ShowContent;
        }
    }

    /// <summary>Stops following the row's opening.</summary>
    protected override void OnDestroy()
    {
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted -= ShowContent;
        }

        base.OnDestroy();
    }

    /// <summary>Prepares and shows the text again whenever the language changes.</summary>
    protected override void RegisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated += OnLocaleUpdated;
        }
    }

    /// <summary>Stops following the language.</summary>
    protected override void UnregisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated -= OnLocaleUpdated;
        }
    }

    // A later opening shows what the display already holds, until a new text is prepared.
    private void ShowContent()
    {
        if (_content.Length > 0 && _contentDisplay.Exists())
        {
            _contentDisplay.Value = _content;
        }

        _content = "";
    }

    private void OnLocaleUpdated(Locale locale)
    {
        Initialize(Configuration);
        ShowContent();
    }
}
