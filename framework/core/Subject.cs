namespace Tolvo.Core;

/// <summary>A component that notifies observers.</summary>
public class Subject : Component, ISubject
{
    private BaseSubject? _baseSubject;

    private BaseSubject Observers => _baseSubject ??= new BaseSubject(this);

    /// <summary>Adds the observer unless it is already there.</summary>
    public virtual void RegisterObserver(IObserver observer) => Observers.RegisterObserver(observer);

    /// <summary>Tells every observer, in the order they joined, with this component as the subject.</summary>
    public virtual void NotifyObservers(object? args) => Observers.NotifyObservers(args);

    /// <summary>Removes the observer; one that is not there is ignored.</summary>
    public virtual void UnregisterObserver(IObserver observer) => Observers.UnregisterObserver(observer);

    /// <summary>Registers with each subject that exists; a missing list registers nothing.</summary>
    internal static void RegisterWithAll(List<Subject>? subjects, IObserver observer) =>
        subjects?.ForEach(subject => subject.OrNull()?.RegisterObserver(observer));

    /// <summary>Drops its list of observers.</summary>
    protected override void OnDestroy() => _baseSubject = null;
}
