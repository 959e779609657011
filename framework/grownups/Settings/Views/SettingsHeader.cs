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

    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public SettingsConfiguration? Configuration
    {
        set => SetConfiguration(value);
    }

    public static bool IsPortrait() =>
        CoreServices.Get<IHardwareService>() is { } hardware && hardware.TryGetDevice<IDisplay>(out var display) && display.IsPortrait;

    public void SetConfiguration(SettingsConfiguration? config)
    {
        if (config is not null && _homeButtonFlowEffect.Exists())
        {
            _homeButtonFlowEffect.Action = config.HomeButtonFlowAction;
        }
    }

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
