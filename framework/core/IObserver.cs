namespace Tolvo.Core;

/// <summary>Listens to subjects.</summary>
public interface IObserver
{
    void OnNotify(ISubject subject, object? args);
}
