namespace Tolvo.Core;

/// <summary>Tells its observers what happens.</summary>
public interface ISubject
{
    /// <summary>Starts telling the observer what happens.</summary>
    void RegisterObserver(IObserver observer);

    /// <summary>Tells every observer, passing the arguments along.</summary>
    void NotifyObservers(object? args);

    /// <summary>Stops telling the observer.</summary>
    void UnregisterObserver(IObserver observer);
}
