using Tolvo.UI.Configurations;
using Tolvo.UI.Initialization;

namespace Tolvo.UI;

/// <summary>The base of components beside a toolkit button that react to its events and to the toolkit configuration.</summary>
public abstract class TUIButtonEffect : Component
{
    /// <summary>The key of this button's entry in the toolkit configuration.</summary>
    [Saved] public string ConfigID { get; set; } = "";

    /// <summary>The button on this object, or null without one.</summary>
    public ITUIButton? Button { get; private set; }

    /// <summary>Finds the button and starts following the toolkit configuration, taking the one loaded already.</summary>
    protected override void OnCreate()
    {
        Button = GetComponent<ITUIButton>();
        TUIInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        if (TUIInitializer.Configuration is { } configuration)
        {
            OnConfigurationUpdated(configuration);
        }
    }

    /// <summary>Starts hearing the button's events.</summary>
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

    /// <summary>Stops hearing the button's events.</summary>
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

    /// <summary>Forgets the button and stops following the configuration.</summary>
    protected override void OnDestroy()
    {
        Button = null;
        TUIInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    /// <summary>Called when the button loses selection.</summary>
    protected virtual void OnButtonDeselected(ITUIButton button)
    {
    }

    /// <summary>Called when a finger presses the button.</summary>
    protected virtual void OnButtonPressed(ITUIButton button)
    {
    }

    /// <summary>Called when the button is released after a tap.</summary>
    protected virtual void OnButtonReleased(ITUIButton button)
    {
    }

    /// <summary>Called when the button gains selection.</summary>
    protected virtual void OnButtonSelected(ITUIButton button)
    {
    }

    /// <summary>Called with the toolkit configuration on creation and at every update, to take this button's settings.</summary>
    protected virtual void OnConfigurationUpdated(TolvoUIConfiguration? configuration)
    {
    }
}
