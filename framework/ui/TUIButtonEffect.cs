using Tolvo.UI.Configurations;
using Tolvo.UI.Initialization;

namespace Tolvo.UI;

/// <summary>The base of components beside a toolkit button that react to its events and to the toolkit configuration.</summary>
public abstract class TUIButtonEffect : Component
{
    /// <summary>The key of this button's entry in the toolkit configuration.</summary>
    [Saved] public string ConfigID { get; set; } = "";

    public ITUIButton? Button { get; private set; }

    protected override void OnCreate()
    {
        Button = GetComponent<ITUIButton>();
        TUIInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        if (TUIInitializer.Configuration is { } configuration)
        {
            OnConfigurationUpdated(configuration);
        }
    }

    protected override void OnEnable()
    {
        if (Button is not null)
        {
            Button.Deselected += OnButtonDeselected;
            Button.Pressed += OnButtonPressed;
            Button.Released += OnButtonReleased;
            Button.Selected += OnButtonSelected;
        }
    }

    protected override void OnDisable()
    {
        if (Button is not null)
        {
            Button.Deselected -= OnButtonDeselected;
            Button.Pressed -= OnButtonPressed;
            Button.Released -= OnButtonReleased;
            Button.Selected -= OnButtonSelected;
        }
    }

    protected override void OnDestroy()
    {
        Button = null;
        TUIInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    protected virtual void OnButtonDeselected(ITUIButton button)
    {
    }

    protected virtual void OnButtonPressed(ITUIButton button)
    {
    }

    protected virtual void OnButtonReleased(ITUIButton button)
    {
    }

    protected virtual void OnButtonSelected(ITUIButton button)
    {
    }

    protected virtual void OnConfigurationUpdated(TolvoUIConfiguration? configuration)
    {
    }
}
