using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>
/// The registry of input systems, of which only the one on top of a stack takes input. Activating a system disables the
/// one on top and pushes the new one; deactivating pops it and enables the one below, falling back to the default.
/// </summary>
public static class InputSystemHandler
{
    private static readonly Dictionary<string, IInputSystemController> s_registeredInputSystems = [];
    private static readonly Stack<string> s_idStack = new();
    private static IInputSystemController? s_defaultInputSystem;

    /// <summary>The id of the system that takes input now, or null when none does.</summary>
    public static string? CurrentSystemId => s_idStack.TryPeek(out var id) ? id : null;

    /// <summary>Registers the system that takes input when no other does; only the first one counts.</summary>
    public static void RegisterDefaultSystem(IInputSystemController system)
    {
        if (s_defaultInputSystem is not null || IsRegistered(system))
        {
            return;
        }

        Top()?.DisableInputSystem();
        s_registeredInputSystems[system.Id] = system;
        s_defaultInputSystem = system;
        system.EnableInputSystem();
        s_idStack.Push(system.Id);
    }

    /// <summary>Registers a system, activating it or leaving it off; an empty or known id is refused with an error.</summary>
    public static void RegisterSystem(IInputSystemController system, bool activeOnRegistered)
    {
        if (string.IsNullOrEmpty(system.Id) || IsRegistered(system))
        {
            Detolvo.LogError(
                $"Attempting to register the existing ID, {system.Id}, or the existing systemcontroller is already registered.");
            return;
        }

        s_registeredInputSystems[system.Id] = system;
        if (activeOnRegistered)
        {
            ActivateSystem(system.Id);
        }
        else
        {
            system.DisableInputSystem();
        }
    }

    /// <summary>Makes a registered system the one that takes input, switching off the one before; unknown ids do not.</summary>
    public static void ActivateSystem(string id)
    {
        if (!s_registeredInputSystems.TryGetValue(id, out var system))
        {
            return;
        }

        if (s_idStack.TryPeek(out var top))
        {
            if (top == id)
            {
                return;
            }

            Registered(top)?.DisableInputSystem();
        }

        system.EnableInputSystem();
        s_idStack.Push(id);
    }

    /// <summary>Switches the active system off and hands input back to the one below, or the default.</summary>
    public static void DeactivateCurrentSystem()
    {
        if (!s_idStack.TryPop(out var top))
        {
            return;
        }

        Registered(top)?.DisableInputSystem();
        EnableTopOrDefault();
    }

    /// <summary>Forgets a registered system; when it is the active one, input goes to the one below, or the default.</summary>
    public static void DeregisterSystem(IInputSystemController system)
    {
        // A refused duplicate under the same id must not take the registered system with it.
        if (!s_registeredInputSystems.TryGetValue(system.Id, out var registered) || registered != system)
        {
            return;
        }

        if (s_idStack.TryPeek(out var top) && top == system.Id)
        {
            s_idStack.Pop();
            registered.DisableInputSystem();
            s_registeredInputSystems.Remove(system.Id);

            // Ids whose systems went away earlier are skipped, so that a stale one never leaves input off.
            EnableTopOrDefault();
        }

        s_registeredInputSystems.Remove(system.Id);
    }

    /// <summary>Forgets the system registered under an id, as the overload that takes the system does.</summary>
    public static void DeregisterSystem(string id)
    {
        if (s_registeredInputSystems.TryGetValue(id, out var system))
        {
            DeregisterSystem(system);
        }
    }

    /// <summary>Switches the active system off, empties the stack, and gives input to the default system alone.</summary>
    public static void DisableCurrentSystemAndEnableDefault()
    {
        if (s_idStack.TryPeek(out var top))
        {
            Registered(top)?.DisableInputSystem();
            s_idStack.Clear();
        }

        if (s_defaultInputSystem is { } fallback)
        {
            s_idStack.Push(fallback.Id);
            fallback.EnableInputSystem();
        }
    }

    private static bool IsRegistered(IInputSystemController system) =>
        s_registeredInputSystems.ContainsKey(system.Id) || s_registeredInputSystems.ContainsValue(system);

    private static IInputSystemController? Registered(string? id) =>
        !string.IsNullOrEmpty(id) && s_registeredInputSystems.TryGetValue(id, out var system) ? system : null;

    private static IInputSystemController? Top() => Registered(CurrentSystemId);

    /// <summary>Pops ids no longer registered; enables the system left on top, or else pushes and enables the default.</summary>
    private static void EnableTopOrDefault()
    {
        while (s_idStack.TryPeek(out var id) && Registered(id) is null)
        {
            s_idStack.Pop();
        }

        if (Top() is { } below)
        {
            below.EnableInputSystem();
        }
        else if (s_defaultInputSystem is { } fallback && s_registeredInputSystems.ContainsKey(fallback.Id))
        {
            fallback.EnableInputSystem();
            s_idStack.Push(fallback.Id);
        }
    }
}
