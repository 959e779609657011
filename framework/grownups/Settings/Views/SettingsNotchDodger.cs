namespace Tolvo.Settings.Views;

/// <summary>
/// Marks the part of the settings screen that would move clear of a screen's cut-outs. A window has none, so it takes
/// itself off its object as soon as it is made and leaves the layout as drawn.
/// </summary>
public class SettingsNotchDodger : Component
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Destroy(this);
    }
}
