namespace Tolvo.Core;

/// <summary>A component that notifies observers.</summary>
public class Subject : Component, ISubject
{
    private BaseSubject? _baseSubject;

    private BaseSubject Observers => _baseSubject ??= new BaseSubject(this);

    public virtual void RegisterObserver(IObserver observer) => Observers.RegisterObserver(observer);

    public virtual void NotifyObservers(object? args) => Observers.NotifyObservers(args);

    public virtual void UnregisterObserver(IObserver observer) => Observers.UnregisterObserver(observer);

    /// <summary>Registers with each subject that exists; a missing list registers nothing.</summary>
    internal static void RegisterWithAll(List<Subject>? subjects, IObserver observer) =>
        subjects?.ForEach(subject => subject.OrNull()?.RegisterObserver(observer));

    protected override void OnDestroy() => _baseSubject = null;
}
