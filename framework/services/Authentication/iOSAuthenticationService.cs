namespace Tolvo.Authentication;

/// <summary>The other platform's staff check; its native side is inert in this build.</summary>
public sealed class iOSAuthenticationService : IAuthenticationService, IDisposable
{
    /// <summary>The name under which the app's own native code is reached.</summary>
    public const string InternalDllName = "__Internal";

    private const string EnterpriseMarker = "kelpfield";

    private static event Action<bool>? StatusRefreshed;

    /// <summary>A check that hears the native side's answers.</summary>
    public iOSAuthenticationService() => StatusRefreshed += OnStatusRefreshed;

    /// <summary>Raised when the answer changes.</summary>
    public event Action<IAuthenticationService>? Updated;

    /// <summary>Enterprise builds of our own team count as staff devices.</summary>
    public static bool IsEnterprise => Application.Identifier.Contains(EnterpriseMarker, StringComparison.Ordinal);

    /// <summary>Whether this is a staff device (an enterprise build always is, once the native side answers).</summary>
    public bool IsAuthenticated { get; private set; }

    /// <summary>The native side's answer.</summary>
    public static void OnRefreshStatusCompleted(bool ok) => StatusRefreshed?.Invoke(ok || IsEnterprise);

    /// <summary>Asks again; only the editor answers, with the same state.</summary>
    public void Refresh()
    {
        if (Application.IsEditor)
        {
            StatusRefreshed?.Invoke(IsAuthenticated);
        }
    }

    /// <summary>Asks again; the key itself is not needed on this platform.</summary>
    public void UpdatePrivateKey(byte[] bytes) => Refresh();

    /// <summary>Stops hearing the native side's answers.</summary>
    public void Dispose() => StatusRefreshed -= OnStatusRefreshed;

    private void OnStatusRefreshed(bool ok)
    {
        if (ok == IsAuthenticated)
        {
            return;
        }

        IsAuthenticated = ok || IsEnterprise;
        Updated?.Invoke(this);
    }
}
