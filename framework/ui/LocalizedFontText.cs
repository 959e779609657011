using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>
/// Gives a text mesh the current locale's replacement font, with its scale and offset, and follows locale changes.
/// </summary>
public class LocalizedFontText : Component
{
    private bool _isInitialized;
    private Vector3 _originalPosition;
    private Font? _initialFont;
    private WorldText? _textMesh;
    private BoundedText? _boundedText;
    private float _authoredCharacterSize;
    private float _authoredMinimumSize;
    private bool _hasAuthoredSizes;

    /// <summary>The object's scale whenever its font is set, whatever the locale.</summary>
    [Saved] public Vector3 DefaultObjectScale { get; set; } = Vector3.One;

    /// <summary>Puts the authored font back and applies the locale's again.</summary>
    public void ForceRefresh()
    {
        Initialize();
        if (_textMesh is not null && _initialFont is not null)
        {
            _textMesh.Font = _initialFont;
            UpdateFont();
        }

        Refresh();
    }

    /// <summary>Shows the localized text of the object again, when it has one.</summary>
    public void Refresh()
    {
        Initialize();
        if (_textMesh is not null && GetComponent<LocalizedText>() is { } localized)
        {
            localized.RefreshText();
        }
    }

    /// <summary>Sizes the text from a new authored size, scaled for the locale's font.</summary>
    public void SetCharacterSize(float characterSize)
    {
        Initialize();
        _authoredCharacterSize = characterSize;
        if (FindFont() is { Font: not null } localized)
        {
            ApplySize(localized.Scale);
        }
    }

    /// <summary>Fits a text again from the start, even when it is the one shown already.</summary>
    public static void UpdateBoundedText(BoundedText boundedText, string? text)
    {
        ArgumentNullException.ThrowIfNull(boundedText);
        boundedText.UpdateText("");
        boundedText.UpdateText(text);
    }

    /// <summary>Applies the locale's font and starts following locale changes.</summary>
    protected override void OnCreate()
    {
        Initialize();
        if (CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            localization.LocaleUpdated += OnLocaleUpdated;
        }
    }

    /// <summary>Stops following locale changes.</summary>
    protected override void OnDestroy()
    {
        if (CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            localization.LocaleUpdated -= OnLocaleUpdated;
        }
    }

    private void OnLocaleUpdated(Locale locale) => ForceRefresh();

    private void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _originalPosition = Transform.LocalPosition;
        UpdateFont();
    }

    private LocalizedFont? FindFont() =>
        CoreServices.TryGet<ILocalizationService>(out var localization) && localization.Locale is { } locale
            ? localization.GetFont(locale, _initialFont)
            : null;

    /// <summary>Sizes scale from those the text was authored with, so that changing locales never lets them drift.</summary>
    private void UpdateFont()
    {
        if ((_textMesh ??= GetComponent<WorldText>()) is not { } mesh)
        {
            return;
        }

        if (!_hasAuthoredSizes)
        {
            _hasAuthoredSizes = true;
            (_boundedText, _initialFont) = (GetComponent<BoundedText>(), mesh.Font ?? Font.Default);
            _authoredCharacterSize = mesh.CharacterSize;
            _authoredMinimumSize = _boundedText?.CharacterSizeMin ?? 0f;
        }

        if (FindFont() is { Font: { } font } localized)
        {
            mesh.Font = font;
            ApplySize(localized.Scale);
            Transform.LocalPosition = font != _initialFont ? _originalPosition + localized.Offset : _originalPosition;
        }
        else
        {
            mesh.CharacterSize = _authoredCharacterSize;
            Transform.LocalPosition = _originalPosition;
            Transform.LocalScale = DefaultObjectScale;
        }
    }

    private void ApplySize(float scale)
    {
        _textMesh!.CharacterSize = _authoredCharacterSize * scale;
        if (_boundedText is not null)
        {
            _boundedText.CharacterSizeMin = _authoredMinimumSize * scale;
            _boundedText.DefaultCharacterSize = _textMesh.CharacterSize;
            UpdateBoundedText(_boundedText, _boundedText.CurrentText);
        }

        Transform.LocalScale = DefaultObjectScale;
    }
}
