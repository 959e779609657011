using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Initialization;

/// <summary>Brings one framework module up, once the modules that it depends on are.</summary>
public abstract class ModuleInitializer : ScriptableInitializer
{
    /// <summary>The modules that must be up before this one starts.</summary>
    [Saved] public List<ModuleInitializer?> Dependencies = [];

    /// <summary>Whether this step reported success and the module's services are still in place.</summary>
    public override bool IsInitialized => base.IsInitialized && IsModuleInitialized();

    /// <summary>Whether the module may start; a disabled one fails.</summary>
    public virtual bool IsEnabled => true;

    /// <summary>Whether every present initializer of the list is done.</summary>
    public static bool IsInitializationComplete(IEnumerable<ModuleInitializer?>? list) => GetUninitialized(list).Count == 0;

    /// <summary>The present initializers of the list that are not done.</summary>
    public static List<ModuleInitializer> GetUninitialized(IEnumerable<ModuleInitializer?>? list) =>
        [.. Present(list).Where(initializer => !initializer.IsInitialized)];

    /// <summary>The class names of the present initializers of the list.</summary>
    public static string[] GetTypeNames(IEnumerable<ModuleInitializer?>? list) =>
        [.. Present(list).Select(initializer => initializer.GetType().Name)];

    /// <summary>Starts the module once its dependencies are up; a module already up succeeds at once, and any exception fails it.
    /// </summary>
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

    /// <summary>Fails the module by throwing, with the class name and the reason.</summary>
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
