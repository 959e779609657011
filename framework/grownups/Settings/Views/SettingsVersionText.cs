using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.UI;

namespace Tolvo.Settings.Views;

/// <summary>The version line at the foot of the settings screen.</summary>
public sealed class SettingsVersionText : Component
{
    [Saved] private TUIText? _text;

    /// <summary>The app's version and revision; "dev" when either is unknown.</summary>
    public static string GetAppVersion() =>
        CoreServices.Get<IApplicationService>() is { } application
        && !string.IsNullOrWhiteSpace(application.Version) && !string.IsNullOrWhiteSpace(application.Revision)
            ? $"{application.Version} {application.Revision}"
            : "dev";

    /// <summary>Writes the version line.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetAppVersion() is { Length: > 0 } version && _text.Exists())
        {
            _text.SetValue(version);
        }
    }
}
