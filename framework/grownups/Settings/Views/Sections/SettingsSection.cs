using Tolvo.Settings.ButtonEffects;
using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>A row of the settings screen: shown when the configuration allows its id, and doing one job.</summary>
public class SettingsSection : TUIExpandableSection, ISettingsConfigurable, ITUIStylable<TUIStyleResource>
{
    /// <summary>The row's backing, coloured by the style.</summary>
    [Saved] public Graphic? Background { get; set; }

    /// <summary>The row's label, coloured by the style.</summary>
    [Saved] public Graphic? Label { get; set; }

    /// <summary>The object that is shown or hidden with the row.</summary>
    [Saved] public Component? SectionContainer { get; set; }

    /// <summary>The id the configuration switches the row by; empty is always on.</summary>
    [Saved] public string SectionId { get; set; } = "";

    /// <summary>The settings the row follows; setting them shows or hides the row.</summary>
    public SettingsConfiguration? Configuration
    {
        protected get => _configuration;
        set => SetConfiguration(value);
    }

    /// <summary>Colours the row from the style; null changes nothing.</summary>
    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    private SettingsConfiguration? _configuration;

    /// <summary>Colours a graphic; nothing for one that is gone.</summary>
    public static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic.Exists())
        {
            graphic.Color = color;
        }
    }

    /// <summary>Shows or hides the row as <see cref="IsSectionEnabled"/> now says.</summary>
    public virtual void UpdateEnabledStatus() => SetSectionActive(IsSectionEnabled());

    /// <summary>Shown when the configuration allows its id and each of its buttons has somewhere to lead.</summary>
    public virtual bool IsSectionEnabled() => _configuration is { } configuration && configuration.IsSectionEnabled(SectionId)
        && SceneObject.GetComponentsInChildren<AgeGateButtonEffect>(includeInactive: true).All(effect => effect.HasDestination);

    /// <summary>Shows or hides the row's container.</summary>
    public void SetSectionActive(bool isSectionActive)
    {
        if (SectionContainer.Exists())
        {
            SectionContainer.SceneObject.SetActive(isSectionActive);
        }
    }

    /// <summary>Follows the settings, setting the row up when it is on and hiding it when not.</summary>
    public virtual void SetConfiguration(SettingsConfiguration? config)
    {
        _configuration = config;
        if (IsSectionEnabled())
        {
            Initialize(config);
        }
        else
        {
            SetSectionActive(false);
        }
    }

    /// <summary>Sets the row up from the settings; nothing by default.</summary>
    public virtual void Initialize(SettingsConfiguration? config)
    {
    }

    /// <summary>Colours the backing and label from the style; null changes nothing.</summary>
    protected virtual void SetStyle(TUIStyleResource? style)
    {
        if (style is null)
        {
            return;
        }

        SetColor(Background, (Color)style.NeutralColor);
        SetColor(Label, style.ButtonTextColors.NormalColor);
    }

    /// <summary>Starts hearing the row's controls; nothing by default.</summary>
    protected virtual void RegisterDelegates()
    {
    }

    /// <summary>Stops hearing the row's controls; nothing by default.</summary>
    protected virtual void UnregisterDelegates()
    {
    }

    /// <summary>Starts hearing the row's controls.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterDelegates();
    }

    /// <summary>Stops hearing the row's controls.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        UnregisterDelegates();
    }
}
