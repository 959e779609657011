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

    protected TUIExpandableLayoutElement? ExpandableSection => _expandableSection;

    protected TUITextContent? ContentDisplay => _contentDisplay;

    public override void Initialize(SettingsConfiguration? config)
    {
        if (config is not null)
        {
            _content = BuildContent(config);
        }
    }

    /// <summary>The row's text in the current language.</summary>
    protected abstract string BuildContent(SettingsConfiguration config);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted += ShowContent;
        }
    }

    protected override void OnDestroy()
    {
        if (_expandableSection.Exists())
        {
            _expandableSection.OpenStarted -= ShowContent;
        }

        base.OnDestroy();
    }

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
