using System.Globalization;
using Tolvo.Cameras;
using Tolvo.Settings.Configurations;
using Tolvo.Settings.Initialization;
using Tolvo.Settings.Views.Sections;
using Tolvo.UI.Views;

namespace Tolvo.Settings.Views;

/// <summary>The grown-ups' page: a scrolling list of rows under a header, following the settings configuration.</summary>
public class SettingsView : TUIView
{
    /// <summary>The name of an extra row, whose number is its place in the list.</summary>
    public const string CustomRowNameFormat = "Row{0:00}";

    /// <summary>The cameras that stay on while the screen is open.</summary>
    public static readonly IReadOnlyCollection<string> s_ignoredCameras = ["GUICamera"];

    [Saved] private Transform? _content;
    private readonly List<SceneObject> _customRows = [];
    private SettingsConfiguration? _configuration;
    private List<SettingsSection> _sections = [];

    /// <summary>Every row of the screen, shown or not.</summary>
    public IReadOnlyList<SettingsSection> Sections => _sections;

    /// <summary>Gives a configuration to every part below a root that follows one, inactive parts included.</summary>
    public static void ApplyConfigToChildren(SceneObject root, SettingsConfiguration? config)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var configurable in root.GetComponentsInChildren<ISettingsConfigurable>(includeInactive: true))
        {
            configurable.Configuration = config;
        }
    }

    /// <summary>Switches every camera but the interface's on or off.</summary>
    public static void SetEnableUnusedCameras(bool isEnabled)
    {
        if (!CameraManager.IsInstanceNull)
        {
            CameraManager.Instance.SetAllCamerasEnabled(isEnabled, s_ignoredCameras);
        }
    }

    /// <summary>Follows the settings and shows the rows they allow.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        SettingsInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        OnConfigurationUpdated(SettingsInitializer.Configuration);
        _sections = [.. SceneObject.GetComponentsInChildren<SettingsSection>(includeInactive: true)];
        UpdateEnabledSections();
    }

    /// <summary>Switches the game's cameras off behind the screen.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        SetEnableUnusedCameras(false);
    }

    /// <summary>A dialog or a gate may have changed what the rows depend on, such as the reset.</summary>
    public override void OnFocusGain()
    {
        base.OnFocusGain();
        UpdateEnabledSections();
    }

    /// <summary>Switches the cameras back on and stops following the settings.</summary>
    public override void OnViewClosed()
    {
        base.OnViewClosed();
        SetEnableUnusedCameras(true);
        SettingsInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    /// <summary>Follows new settings and styles the screen again; null changes nothing.</summary>
    public void OnConfigurationUpdated(SettingsConfiguration? config)
    {
        if (config is null)
        {
            return;
        }

        SetConfiguration(config);
        SetStyle(Style);
    }

    /// <summary>Puts the extra rows in place and gives the settings to every part that follows them; null does nothing.</summary>
    public void SetConfiguration(SettingsConfiguration? config)
    {
        if (config is null)
        {
            return;
        }

        _configuration = config;
        ApplyCustomButtons(config);
        ApplyConfigToChildren(SceneObject, config);
    }

    /// <summary>Puts the configuration's extra rows in place, those of an earlier configuration going first.</summary>
    public void ApplyCustomButtons(SettingsConfiguration config)
    {
        foreach (var row in _customRows)
        {
            row.Transform.SetParent(null, keepWorldPose: false);
            Destroy(row);
        }

        _customRows.Clear();
        if (!_content.Exists())
        {
            return;
        }

        foreach (var template in config.CustomButtons)
        {
            if (!template.Exists() || Instantiate(template) is not { } row)
            {
                continue;
            }

            _customRows.Add(row);
            row.Transform.SetParent(_content, keepWorldPose: false);
            row.Transform.LocalScale = Vector3.One;
            PlaceCustomRow(row);
        }
    }

    /// <summary>Shows or hides each row as it now allows.</summary>
    public void UpdateEnabledSections()
    {
        foreach (var section in _sections)
        {
            section.UpdateEnabledStatus();
        }
    }

    /// <summary>Stops following the settings.</summary>
    protected override void OnDestroy()
    {
        SettingsInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
        base.OnDestroy();
    }

    // "Row03" goes to index 3 and renumbers the rows after it; a name without a number goes just above the last row.
    private void PlaceCustomRow(SceneObject row)
    {
        var content = _content!;
        var name = row.Name;
        var text = name.Length >= 5 ? name.Substring(3, 2) : "";
        if (int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var index) && index >= 0)
        {
            row.Transform.SiblingIndex = index;
            for (var later = index + 1; later < content.ChildCount; later++)
            {
                content.GetChild(later).SceneObject.Name = string.Format(CultureInfo.InvariantCulture, CustomRowNameFormat, later);
            }
        }
        else
        {
            row.Transform.SiblingIndex = Math.Max(0, content.ChildCount - 2);
        }
    }
}
