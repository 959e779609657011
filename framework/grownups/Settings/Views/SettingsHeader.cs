using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Settings.Configurations;
using Tolvo.UI;
using Tolvo.UI.ButtonEffects;

namespace Tolvo.Settings.Views;

/// <summary>The settings screen's title bar, with the home button that leaves it.</summary>
public sealed class SettingsHeader : Component, ISettingsConfigurable, ITUIStylable<TUIStyleResource>
{
    [Saved] private Graphic? _background;
    [Saved] private TUIText? _titleText;
    [Saved] private string _landscapeLocalizationKey = "SETTINGS_TITLE_LABEL";
    [Saved] private string _portraitLocalizationKey = "SETTINGS_TITLE_LABEL_PORTRAIT";
    [Saved] private FlowButtonEffect? _homeButtonFlowEffect;

    /// <summary>Colours the bar and title from the style; null changes nothing.</summary>
    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>Gives the home button the settings' flow action.</summary>
    public SettingsConfiguration? Configuration
    {
        set => SetConfiguration(value);
    }

    /// <summary>Whether the display stands taller than wide; false without one.</summary>
    public static bool IsPortrait() =>
        CoreServices.Get<IHardwareService>() is { } hardware && hardware.TryGetDevice<IDisplay>(out var display) && display.IsPortrait;

    /// <summary>Gives the home button the settings' flow action; null changes nothing.</summary>
    public void SetConfiguration(SettingsConfiguration? config)
    {
        if (config is not null && _homeButtonFlowEffect.Exists())
        {
            _homeButtonFlowEffect.Action = config.HomeButtonFlowAction;
        }
    }

    /// <summary>Colours the bar and title from the style; null changes nothing.</summary>
    public void SetStyle(TUIStyleResource? style)
    {
        if (style is null)
        {
            return;
        }

        if (_background.Exists())
        {
            _background.Color = style.NeutralColor;
        }

        if (_titleText.Exists())
        {
            _titleText.Color = style.PrimaryColor;
        }
    }

    /// <summary>Picks the title's wording for the screen's orientation.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var key = IsPortrait() ? _portraitLocalizationKey : _landscapeLocalizationKey;
        if (key.Length > 0 && _titleText.Exists())
        {
            _titleText.LocalizationKey = key;
        }
    }
}
