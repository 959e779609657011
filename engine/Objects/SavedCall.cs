namespace Tolvo.Engine;

/// <summary>A call that content wires to an event, written as <c>{target: ../Panel:Door, method: Open}</c>.</summary>
public sealed class SavedCall
{
    /// <summary>An empty call, for content to fill.</summary>
    public SavedCall()
    {
    }

    internal SavedCall(Component target, string method, CallState state) => (Target, Method, State) = (target, method, state);

    /// <summary>The component on whose object the method is looked for, itself first.</summary>
    [Saved] public Component Target { get; private set; } = null!;

    /// <summary>The name of the method called.</summary>
    [Saved] public string Method { get; private set; } = "";

    /// <summary>Whether the call runs.</summary>
    [Saved] public CallState State { get; private set; } = CallState.RuntimeOnly;

    /// <summary>Calls the method on the target's object, with the arguments if it takes them, unless the call is off.</summary>
    public void Invoke(params object?[] arguments)
    {
        if (State != CallState.Off && Target.Exists() && !Target.SceneObject.Components.Prepend(Target).Any(receiver => Messages.Deliver(receiver, Method, arguments)))
        {
            Log.Error($"Nothing here has a method '{Method}' to call.", Target);
        }
    }
}
