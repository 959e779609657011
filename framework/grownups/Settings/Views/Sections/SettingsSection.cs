using Tolvo.Settings.ButtonEffects;
using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>A row of the settings screen: shown when the configuration allows its id, and doing one job.</summary>
public class SettingsSection : TUIExpandableSection, ISettingsConfigurable, ITUIStylable<TUIStyleResource>
{
    [Saved] public Graphic? Background { get; set; }

    [Saved] public Graphic? Label { get; set; }

    /// <summary>The object that is shown or hidden with the row.</summary>
    [Saved] public Component? SectionContainer { get; set; }

    [Saved] public string SectionId { get; set; } = "";

    public SettingsConfiguration? Configuration
    {
        protected get => _configuration;
        set => SetConfiguration(value);
    }

    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    private SettingsConfiguration? _configuration;

    public static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic.Exists())
        {
            graphic.Color = color;
        }
    }

    public virtual void UpdateEnabledStatus() => SetSectionActive(IsSectionEnabled());

    /// <summary>Shown when the configuration allows its id and each of its buttons has somewhere to lead.</summary>
    public virtual bool IsSectionEnabled() => _configuration is { } configuration && configuration.IsSectionEnabled(SectionId)
        && SceneObject.GetComponentsInChildren<AgeGateButtonEffect>(includeInactive: true).All(effect => effect.HasDestination);

    public void SetSectionActive(bool isSectionActive)
    {
        if (SectionContainer.Exists())
        {
            SectionContainer.SceneObject.SetActive(isSectionActive);
        }
    }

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

    public virtual void Initialize(SettingsConfiguration? config)
    {
    }

    protected virtual void SetStyle(TUIStyleResource? style)
    {
        if (style is null)
        {
            return;
        }

        SetColor(Background, (Color)style.NeutralColor);
        SetColor(Label, style.ButtonTextColors.NormalColor);
    }

    protected virtual void RegisterDelegates()
    {
    }

    protected virtual void UnregisterDelegates()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterDelegates();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UnregisterDelegates();
    }
}
