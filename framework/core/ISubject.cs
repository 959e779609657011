namespace Tolvo.Core;

/// <summary>Tells its observers what happens.</summary>
public interface ISubject
{
    void RegisterObserver(IObserver observer);

    void NotifyObservers(object? args);

    void UnregisterObserver(IObserver observer);
}
