namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>
/// Lights the button up towards white over half a second and drops back at once, changing the icon near the peak, so that
/// the new icon appears under the flash.
/// </summary>
public class TolvoNetworkHubButtonUISparkle : TolvoNetworkHubButtonUIEffect
{
    private const float MaxFlash = 0.7f;
    private const float SwitchFlash = 0.6f;

    private static readonly string s_flashAmount = "_FlashAmount";

    /// <summary>Whether the particles play with the flash.</summary>
    [Saved] public bool m_SparkleEnabled { get; set; }

    /// <summary>The renderer whose material flashes.</summary>
    [Saved] public Renderer? m_Renderer { get; set; }

    /// <summary>Seconds the flash takes to rise.</summary>
    [Saved] public float m_ShiningTime { get; set; } = 0.5f;

    /// <summary>The particles that play with the flash.</summary>
    [Saved] public ParticleEmitter? m_SparkleParticleSystem { get; set; }

    private float _currentTime;
    private bool _isShining;
    private float _shineLerp;

    /// <summary>The material that flashes.</summary>
    public virtual Material? RendererMaterial
    {
        get => m_Renderer?.Material;
        set => m_Renderer?.Material = value!;
    }

    /// <summary>Starts a flash.</summary>
    public override void StartEffect()
    {
        _currentTime = 0f;
        _isShining = true;
    }

    /// <summary>Only near the flash's peak, where the change is hidden.</summary>
    public override bool CanSwitchIcon() => _shineLerp is >= SwitchFlash and <= MaxFlash;

    /// <summary>Each button gets a material of its own, so that one flash never lights another.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (RendererMaterial is { } material)
        {
            RendererMaterial = new Material(material);
        }
    }

    /// <summary>Raises the flash, changing the icon near its peak, and drops it back at the end.</summary>
    protected override void OnFrame()
    {
        if (!_isShining)
        {
            return;
        }

        if (_currentTime <= m_ShiningTime)
        {
            _currentTime += TolvoNetworkHubButtonManager.IsInstanceNull || !TolvoNetworkHubButtonManager.Instance.UseUnscaledTime
                ? Time.Delta
                : Time.UnscaledDelta;
            _shineLerp = MaxFlash * Progress();
            RendererMaterial?.SetFloat(s_flashAmount, _shineLerp);
            ChangeIcon();
            if (m_SparkleEnabled)
            {
                m_SparkleParticleSystem?.Play();
            }

            return;
        }

        _isShining = false;
        _shineLerp = MaxFlash - MaxFlash * Progress();
        RendererMaterial?.SetFloat(s_flashAmount, 0f);
    }

    /// <summary>Lets go of the button's own material.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        RendererMaterial = null;
    }

    private float Progress() => m_ShiningTime <= 0f ? 1f : Math.Clamp(_currentTime / m_ShiningTime, 0f, 1f);
}
