namespace Tolvo.Authentication;

/// <summary>Knows whether this is one of our staff's devices.</summary>
public interface IAuthenticationService
{
    /// <summary>Raised when the answer is refreshed, usually only when it changes.</summary>
    event Action<IAuthenticationService>? Updated;

    /// <summary>Whether this is a staff device, as last found.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Asks again; the answer may come later, through <see cref="Updated"/>.</summary>
    void Refresh();
}
