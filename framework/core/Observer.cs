namespace Tolvo.Core;

/// <summary>A component that listens to subjects. One that may die before them must unregister itself.</summary>
public class Observer : Component, IObserver
{
    /// <summary>The subjects that it registers with before its first frame.</summary>
    [Saved] public List<Subject> SubjectsList { get; set; } = [];

    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    public virtual void RegisterSubjectsList() => Subject.RegisterWithAll(SubjectsList, this);

    protected override void OnFirstFrame() => RegisterSubjectsList();

    protected override void OnDestroy() => SubjectsList?.Clear();
}
