namespace Tolvo.Core;

/// <summary>A component that listens to subjects. One that may die before them must unregister itself.</summary>
public class Observer : Component, IObserver
{
    /// <summary>The subjects that it registers with before its first frame.</summary>
    [Saved] public List<Subject> SubjectsList { get; set; } = [];

    /// <summary>Called by a subject it watches; does nothing unless overridden.</summary>
    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    /// <summary>Registers with every subject in <see cref="SubjectsList"/>.</summary>
    public virtual void RegisterSubjectsList() => Subject.RegisterWithAll(SubjectsList, this);

    /// <summary>Registers with its subjects.</summary>
    protected override void OnFirstFrame() => RegisterSubjectsList();

    /// <summary>Forgets its subjects; it does not unregister from them.</summary>
    protected override void OnDestroy() => SubjectsList?.Clear();
}
