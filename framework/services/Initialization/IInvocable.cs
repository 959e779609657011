namespace Tolvo.Initialization;

/// <summary>Something that can be run.</summary>
public interface IInvocable
{
    /// <summary>Does the work that it stands for.</summary>
    void Invoke();
}
