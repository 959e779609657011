using System.Collections;
using Tolvo.Authentication;
using Tolvo.Core;

namespace Tolvo.Configurations.Filtering;

/// <summary>Met on staff devices. It has its configuration loaded again when the device's standing changes.</summary>
public sealed class InternalDeviceFilter : ConfigurationFilter
{
    private readonly IAuthenticationService? _service = CoreServices.Get<IAuthenticationService>();
    private readonly bool _wasAuthenticated;
    private FilterableConfiguration? _configuration;

    /// <summary>A filter that listens, once, for the device's standing to change.</summary>
    public InternalDeviceFilter()
    {
        _wasAuthenticated = IsAuthenticated;
        _service?.Updated += OnAuthenticationUpdated;
    }

    private bool IsAuthenticated => _service?.IsAuthenticated == true;

    /// <summary>Whether this is a staff device.</summary>
    public override bool AreRequirementsMet(Hashtable entry) => IsAuthenticated;

    /// <summary>Remembers the configuration, to load it again if the standing changes, and gives it the overrides.</summary>
    public override void Process(FilterableConfiguration? configuration, object? data)
    {
        _configuration = configuration;
        base.Process(configuration, data);
    }

    private void OnAuthenticationUpdated(IAuthenticationService service)
    {
        service.Updated -= OnAuthenticationUpdated;
        if (IsAuthenticated != _wasAuthenticated)
        {
            _configuration.OrNull()?.Load();
            _configuration = null;
        }
    }
}
