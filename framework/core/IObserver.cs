namespace Tolvo.Core;

/// <summary>Listens to subjects.</summary>
public interface IObserver
{
    /// <summary>Called by a subject it watches, with what the subject passes along.</summary>
    void OnNotify(ISubject subject, object? args);
}
