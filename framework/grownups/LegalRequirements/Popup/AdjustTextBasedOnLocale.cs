using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.LegalRequirements.Popup;

/// <summary>Gives a text the sizes set for the current language and screen orientation, so longer languages still fit.</summary>
public class AdjustTextBasedOnLocale : Component
{
    [Saved] private Text? _textToAdjust;
    [Saved] private TextOverrideData[] _overrideData = [];

    /// <summary>Whether the screen stands the way given.</summary>
    public static bool DeviceOrientationMatches(TextOrientationOptions orientationToCheck) =>
        orientationToCheck == (Screen.Height > Screen.Width ? TextOrientationOptions.Portrait : TextOrientationOptions.Landscape);

    /// <summary>Gives the text the first sizes set for the current language and orientation, if any.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (CoreServices.Get<ILocalizationService>()?.Locale is not { } locale || !_textToAdjust.Exists())
        {
            return;
        }

        foreach (var data in _overrideData)
        {
            if (data.LocaleId == locale.ID && DeviceOrientationMatches(data.Orientation))
            {
                _textToAdjust.FontSize = data.FontSize;
                _textToAdjust.MinSize = data.MinTextSize;
                _textToAdjust.MaxSize = data.MaxTextSize;
                return;
            }
        }
    }
}
