namespace Tolvo.Authentication;

/// <summary>The editor's answer: every device that runs the editor is a staff device.</summary>
public class AuthenticationService : IAuthenticationService
{
    /// <summary>Raised when the answer changes; a subclass may raise it on every refresh.</summary>
    public event Action<IAuthenticationService>? Updated;

    /// <summary>Whether this is a staff device.</summary>
    public bool IsAuthenticated { get; protected set; }

    /// <summary>Asks again: in the editor, yes.</summary>
    public virtual void Refresh()
    {
        if (Application.IsEditor != IsAuthenticated)
        {
            IsAuthenticated = Application.IsEditor;
            RaiseUpdated();
        }
    }

    /// <summary>Raises <see cref="Updated"/>.</summary>
    protected void RaiseUpdated() => Updated?.Invoke(this);
}
