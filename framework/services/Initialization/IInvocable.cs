namespace Tolvo.Initialization;

/// <summary>Something that can be run.</summary>
public interface IInvocable
{
    void Invoke();
}
