namespace Tolvo.Engine;

/// <summary>A component or asset that can tell, before it is used, what it names that is not in the content.</summary>
public interface IContentChecked
{
    /// <summary>Each mistake with the file and line that it comes from.</summary>
    IEnumerable<ContentException> FindProblems();
}
