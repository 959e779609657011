namespace Tolvo.Settings.Views;

/// <summary>
/// Marks the part of the settings screen that would move clear of a screen's cut-outs. A window has none, so it takes
/// itself off its object as soon as it is made and leaves the layout as drawn.
/// </summary>
public class SettingsNotchDodger : Component
{
    /// <summary>Takes itself off at once, as a window has no cut-outs to dodge.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Destroy(this);
    }
}
