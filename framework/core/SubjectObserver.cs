namespace Tolvo.Core;

/// <summary>A component that both notifies and listens. One that may die before its subjects must unregister itself.</summary>
public class SubjectObserver : Subject, IObserver
{
    /// <inheritdoc cref="Observer.SubjectsList"/>
    [Saved] public List<Subject> SubjectsList { get; set; } = [];

    /// <summary>Called by a subject it watches; does nothing unless overridden.</summary>
    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    /// <summary>Registers with every subject in <see cref="SubjectsList"/>.</summary>
    public virtual void RegisterSubjectsList() => RegisterWithAll(SubjectsList, this);

    /// <summary>Registers with its subjects.</summary>
    protected override void OnFirstFrame() => RegisterSubjectsList();

    /// <summary>Drops its observers and forgets its subjects; it does not unregister from them.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        SubjectsList?.Clear();
    }
}
