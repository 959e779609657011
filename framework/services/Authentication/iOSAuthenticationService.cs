namespace Tolvo.Authentication;

/// <summary>The other platform's staff check; its native side is inert in this build.</summary>
public sealed class iOSAuthenticationService : IAuthenticationService, IDisposable
{
    public const string InternalDllName = "__Internal";

    private const string EnterpriseMarker = "kelpfield";

    private static event Action<bool>? StatusRefreshed;

    public iOSAuthenticationService() => StatusRefreshed += OnStatusRefreshed;

    public event Action<IAuthenticationService>? Updated;

    /// <summary>Enterprise builds of our own team count as staff devices.</summary>
    public static bool IsEnterprise => Application.Identifier.Contains(EnterpriseMarker, StringComparison.Ordinal);

    public bool IsAuthenticated { get; private set; }

    /// <summary>The native side's answer.</summary>
    public static void OnRefreshStatusCompleted(bool ok) => StatusRefreshed?.Invoke(ok || IsEnterprise);

    public void Refresh()
    {
        if (Application.IsEditor)
        {
            StatusRefreshed?.Invoke(IsAuthenticated);
        }
    }

    public void UpdatePrivateKey(byte[] bytes) => Refresh();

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
