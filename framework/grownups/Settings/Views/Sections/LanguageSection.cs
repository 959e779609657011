using Tolvo.Audio.Voiceovers;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;
using Tolvo.Settings.Languages;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The language row: a toggle for each language the app speaks, the current one on.</summary>
public sealed class LanguageSection : SettingsSection
{
    [Saved] private TUIToggleGroup? _toggleGroup;
    [Saved] private SceneObject? _toggleTemplate;
    private readonly List<LanguageToggleButton> _buttons = [];

    /// <summary>The toggles of the row, one a language.</summary>
    public IReadOnlyList<LanguageToggleButton> Buttons => _buttons;

    /// <summary>How many of the locales speak each language.</summary>
    public static Dictionary<Language, int> GetLanguageOccurrences(IEnumerable<Locale?> locales) =>
        locales.OfType<Locale>().GroupBy(locale => locale.Language).ToDictionary(group => group.Key, group => group.Count());

    /// <summary>Turns on, without telling anyone, the toggle of the locale's language, region and script.</summary>
    public static void SetActiveButton(IEnumerable<LanguageToggleButton> buttons, Locale locale)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(locale);
        buttons.FirstOrDefault(button => button.Locale is { } own && own.Language == locale.Language
            && own.Region == locale.Region && own.Script == locale.Script)?.SetIsOnWithoutNotify(true);
    }

    /// <summary>Makes a locale the app's, and the one it starts in next time.</summary>
    public static void SetLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        if (CoreServices.Get<ILocalizationService>() is not { } texts || texts.Locale?.ID == locale.ID)
        {
            return;
        }

        texts.Locale = locale;
        texts.PreferredLocale = locale;
    }

    /// <summary>Adds a toggle for the locale with that label to the row; null without a template or group.</summary>
    public LanguageToggleButton? CreateButton(Locale locale, string? text)
    {
        ArgumentNullException.ThrowIfNull(locale);
        if (!_toggleTemplate.Exists() || !_toggleGroup.Exists()
            || Instantiate(_toggleTemplate, _toggleGroup.Transform)?.GetComponent<LanguageToggleButton>() is not { } button)
        {
            return null;
        }

        button.Text = text ?? "";
        button.SetLocale(locale);
        button.Group = _toggleGroup;
        _toggleGroup.AddToggle(button);
        return button;
    }

    /// <summary>Adds a toggle for each locale the app speaks, qualified where a language has more than one.</summary>
    public void CreateButtons()
    {
        if (CoreServices.Get<ILocalizationService>()?.SupportedLocales is not { Count: > 0 } supported)
        {
            return;
        }

        var occurrences = GetLanguageOccurrences(supported);
        foreach (var locale in supported.OfType<Locale>())
        {
            var isQualified = occurrences[locale.Language] > 1;
            if (CreateButton(locale, LanguageData.GetEndonym(locale, isQualified)) is { } button)
            {
                _buttons.Add(button);
            }
        }
    }

    /// <summary>Takes every toggle off the row and destroys it.</summary>
    public void ClearButtons()
    {
        foreach (var button in _buttons)
        {
            _toggleGroup.OrNull()?.RemoveToggle(button);

            // Off the row at once, so that links made before the end of the frame no longer lead to it.
            button.Transform.SetParent(null, keepWorldPose: false);
            Destroy(button.SceneObject);
        }

        _buttons.Clear();
    }

    /// <summary>Turns on the toggle of the current locale.</summary>
    public void SetActiveButton()
    {
        if (CoreServices.Get<ILocalizationService>()?.Locale is { } locale)
        {
            SetActiveButton(_buttons, locale);
        }
    }

    /// <summary>Builds the toggles afresh, the current one on, and links them for controllers.</summary>
    public void Initialize()
    {
        ClearButtons();
        CreateButtons();
        SetActiveButton();

        // The arrow keys led to the buttons just replaced; the screen's links are made again with the new ones in place.
        SceneObject.GetComponentInParent<NavigationLayout>()?.UpdateNavigationLinksAfterLayout();
    }

    /// <summary>Builds the toggles afresh; the settings add nothing.</summary>
    public override void Initialize(SettingsConfiguration? config) => Initialize();

    /// <summary>Builds the toggles afresh each time the row shows.</summary>
    protected override void OnEnable()
    {
        Initialize();
        base.OnEnable();
    }

    /// <summary>Hears the locale changing and the toggles chosen.</summary>
    protected override void RegisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated += OnLocaleUpdated;
        }

        if (_toggleGroup.Exists())
        {
            _toggleGroup.ActiveToggleChanged += OnActiveToggleChanged;
        }
    }

    /// <summary>Stops hearing the locale and the toggles.</summary>
    protected override void UnregisterDelegates()
    {
        if (CoreServices.Get<ILocalizationService>() is { } texts)
        {
            texts.LocaleUpdated -= OnLocaleUpdated;
        }

        if (_toggleGroup.Exists())
        {
            _toggleGroup.ActiveToggleChanged -= OnActiveToggleChanged;
        }
    }

    private static void OnActiveToggleChanged(Toggle? toggle)
    {
        if (toggle is LanguageToggleButton { Locale: { } locale })
        {
            SetLocale(locale);
        }

        // The spoken lines load again in the new language.
        if (!VoiceoverManager.IsInstanceNull)
        {
            VoiceoverManager.Instance.ClearCached();
        }
    }

    private void OnLocaleUpdated(Locale? locale)
    {
        if (locale is not null)
        {
            SetActiveButton(_buttons, locale);
        }
    }
}
