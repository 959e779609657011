using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Initialization;

/// <summary>Brings one framework module up, once the modules that it depends on are.</summary>
public abstract class ModuleInitializer : ScriptableInitializer
{
    [Saved] public List<ModuleInitializer?> Dependencies = [];

    public override bool IsInitialized => base.IsInitialized && IsModuleInitialized();

    public virtual bool IsEnabled => true;

    public static bool IsInitializationComplete(IEnumerable<ModuleInitializer?>? list) => GetUninitialized(list).Count == 0;

    public static List<ModuleInitializer> GetUninitialized(IEnumerable<ModuleInitializer?>? list) =>
        [.. Present(list).Where(initializer => !initializer.IsInitialized)];

    public static string[] GetTypeNames(IEnumerable<ModuleInitializer?>? list) =>
        [.. Present(list).Select(initializer => initializer.GetType().Name)];

    public override void Initialize()
    {
        try
        {
            AttemptInitialization();
        }
        catch (Exception exception)
        {
            if (HaltOnFailure)
            {
                Log.Exception(exception, this);
            }
            else
            {
                Log.Warning(exception.ToString(), this);
            }

            OnFailure();
        }
    }

    /// <summary>The module's own work. It must end, now or later, in success or failure; throwing counts as failure.</summary>
    protected abstract void InitializeModule();

    /// <summary>Whether the module's services are in place.</summary>
    protected abstract bool IsModuleInitialized();

    [DoesNotReturn]
    protected void Fail(string? reason) =>
        throw new ApplicationException(string.IsNullOrEmpty(reason) ? GetType().Name : $"{GetType().Name}: {reason}");

    private static IEnumerable<ModuleInitializer> Present(IEnumerable<ModuleInitializer?>? list) =>
        list?.Where(Existence.Exists).OfType<ModuleInitializer>() ?? [];

    private void AttemptInitialization()
    {
        if (!IsInitializationComplete(Dependencies))
        {
            Fail($"Uninitialized dependencies ({string.Join(", ", GetTypeNames(GetUninitialized(Dependencies)))}).");
        }

        if (IsInitialized)
        {
            OnSuccess();
            return;
        }

        if (!IsEnabled)
        {
            Fail("Module is disabled.");
        }

        InitializeModule();
    }
}
