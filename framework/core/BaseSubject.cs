namespace Tolvo.Core;

/// <summary>A list of observers that notifies in its owner's name, or else in its own.</summary>
public class BaseSubject(ISubject? owner = null) : ISubject
{
    /// <summary>The subject named to observers: the owner if given, else this list.</summary>
    public ISubject Subject => owner ?? this;

    /// <summary>The observers in the order they joined, each once.</summary>
    public List<IObserver> ObserverList { get; } = [];

    /// <summary>Adds the observer unless it is already in the list.</summary>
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

    /// <summary>Removes the observer; one that is not in the list is ignored.</summary>
    public virtual void UnregisterObserver(IObserver observer) => ObserverList.Remove(observer);
}
