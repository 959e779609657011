namespace Tolvo.Authentication;

/// <summary>Knows whether this is one of our staff's devices.</summary>
public interface IAuthenticationService
{
    event Action<IAuthenticationService>? Updated;

    bool IsAuthenticated { get; }

    void Refresh();
}
