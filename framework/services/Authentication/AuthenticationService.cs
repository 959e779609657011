namespace Tolvo.Authentication;

/// <summary>The editor's answer: every device that runs the editor is a staff device.</summary>
public class AuthenticationService : IAuthenticationService
{
    public event Action<IAuthenticationService>? Updated;

    public bool IsAuthenticated { get; protected set; }

    public virtual void Refresh()
    {
        if (Application.IsEditor != IsAuthenticated)
        {
            IsAuthenticated = Application.IsEditor;
            RaiseUpdated();
        }
    }

    protected void RaiseUpdated() => Updated?.Invoke(this);
}
