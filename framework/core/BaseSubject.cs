namespace Tolvo.Core;

/// <summary>A list of observers that notifies in its owner's name, or else in its own.</summary>
public class BaseSubject(ISubject? owner = null) : ISubject
{
    public ISubject Subject => owner ?? this;

    public List<IObserver> ObserverList { get; } = [];

    public virtual void RegisterObserver(IObserver observer)
    {
        if (!ObserverList.Contains(observer))
        {
            ObserverList.Add(observer);
        }
    }

    /// <summary>Walks the live list: an observer that joins is called in this pass, and one that leaves skips the next.</summary>
    public virtual void NotifyObservers(object? args)
    {
        for (var i = 0; i < ObserverList.Count; i++)
        {
            ObserverList[i].OnNotify(Subject, args);
        }
    }

    public virtual void UnregisterObserver(IObserver observer) => ObserverList.Remove(observer);
}
