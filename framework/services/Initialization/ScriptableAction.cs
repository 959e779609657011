namespace Tolvo.Initialization;

/// <summary>An action that content can list, such as those that run when start-up ends.</summary>
public abstract class ScriptableAction : DataAsset, IInvocable
{
    /// <summary>Runs the action.</summary>
    public abstract void Invoke();
}
