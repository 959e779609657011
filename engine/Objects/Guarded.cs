namespace Tolvo.Engine;

/// <summary>Calls foreign code so that its failure is logged and the frame goes on.</summary>
public static class Guarded
{
    /// <summary>Runs an action on a target, which is named in the log if it is an engine object.</summary>
    public static void Run<T>(T target, Action<T> action) => Run(target, action, static (self, call) => call(self));

    /// <inheritdoc cref="Run{T}"/>
    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> action)
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as EngineObject);
        }
    }

    /// <summary>Calls each handler of an event, whatever the others do.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(handler, static call => call());
        }
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run((handler, argument), static call => call.handler(call.argument));
        }
    }
}
