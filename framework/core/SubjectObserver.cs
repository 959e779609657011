namespace Tolvo.Core;

/// <summary>A component that both notifies and listens. One that may die before its subjects must unregister itself.</summary>
public class SubjectObserver : Subject, IObserver
{
    /// <inheritdoc cref="Observer.SubjectsList"/>
    [Saved] public List<Subject> SubjectsList { get; set; } = [];

    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    public virtual void RegisterSubjectsList() => RegisterWithAll(SubjectsList, this);

    protected override void OnFirstFrame() => RegisterSubjectsList();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SubjectsList?.Clear();
    }
}
