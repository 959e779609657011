namespace Tolvo.Engine;

/// <summary>A mistake in the content, with the file and line that hold it.</summary>
public sealed class ContentException(SourceLine line, string problem) : Exception($"{line}: {problem}")
{
    /// <summary>The file and line that hold the mistake.</summary>
    public SourceLine Line => line;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem => problem;

    /// <summary>Reads something for the running app, where a mistake is logged and play goes on without it.</summary>
    internal static T? Logged<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
