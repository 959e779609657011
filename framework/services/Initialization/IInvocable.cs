namespace Tolvo.Initialization;

/// <summary>Something that can be run.</summary>
public interface IInvocable
{
    /// <summary>Runs it.</summary>
    void Invoke();
}
