/*
 * Keeps a queue of components awaiting their first-frame hook and a list each for the frame and
 * late hooks. Add enters a component by the hooks its class overrides, and its Listed flags mirror
 * those entries, so a repeated Add duplicates nothing. Each pass greets newcomers, calls live
 * listeners, then drops the rest, which need another Add to return.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Calls the frame hooks of live components, in the order they came to life.</summary>
internal static class ComponentLoop
{
    private static readonly Queue<Component> Newcomers = new();
    private static readonly List<Component> FrameListeners = [];
    private static readonly List<Component> LateListeners = [];

    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<Type, FrameHooks> HooksByType = new();

    /// <summary>Lists a component that has become live for the hooks its class overrides.</summary>
    public static void Add(Component component)
    {
        var wanted = HooksByType.GetOrAdd(component.GetType(), FindHooks);
        // A component that revives before DropIdle still has its flags, so it keeps its old place.
        var missing = (component.HasHadFirstFrame ? wanted & ~FrameHooks.FirstFrame : wanted) & ~component.Listed;
        component.Listed |= missing;
        if ((missing & FrameHooks.FirstFrame) != 0)
        {
            Newcomers.Enqueue(component);
        }

        if ((missing & FrameHooks.Frame) != 0)
        {
            FrameListeners.Add(component);
        }

        if ((missing & FrameHooks.LateFrame) != 0)
        {
            LateListeners.Add(component);
        }
    }

    public static void RunFrame() => Run(FrameListeners, FrameHooks.Frame, static component => component.RunFrame());

    public static void RunLateFrame() => Run(LateListeners, FrameHooks.LateFrame, static component => component.RunLateFrame());

    private static void Run(List<Component> listeners, FrameHooks hook, Action<Component> call)
    {
        GreetNewcomers();
        // Counted after the greeting: listeners added by first-frame hooks join this pass, those
        // added by the calls below wait for the next.
        for (int i = 0, count = listeners.Count; i < count; i++)
        {
            // A listener not live when greeted may revive during this pass and be queued again; it
            // is skipped until greeted.
            if (listeners[i] is { IsLive: true } listener && (listener.Listed & FrameHooks.FirstFrame) == 0)
            {
                Guarded.Run(listener, call);
            }
        }

        DropIdle(listeners, hook);
    }

    private static void GreetNewcomers()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            // Cleared even if the component is not live, so that a later Add can queue it again.
            component.Listed &= ~FrameHooks.FirstFrame;
            if (component.IsLive)
            {
                Guarded.Run(component, static newcomer => newcomer.RunFirstFrame());
            }
        }
    }

    private static void DropIdle(List<Component> listeners, FrameHooks hook)
    {
        // Compacts in place, keeping order: with B idle, A, B, C becomes A, C and one tail entry
        // is cut.
        var kept = 0;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].IsLive)
            {
                listeners[kept++] = listeners[i];
            }
            else
            {
                listeners[i].Listed &= ~hook;
            }
        }

        listeners.RemoveRange(kept, listeners.Count - kept);
    }

    /// <summary>
    /// Hooks are matched by name, such as OnLateFrame for LateFrame, so method and enum member must
    /// be renamed together.
    /// </summary>
    private static FrameHooks FindHooks(Type type) => Enum.GetValues<FrameHooks>()
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
            && method.DeclaringType != typeof(Component))
        .Aggregate(FrameHooks.None, (all, hook) => all | hook);
}
