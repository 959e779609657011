namespace Tolvo.Engine;

/// <summary>Takes the body of an answer piece by piece on the main thread, so that it never has to fit in memory.</summary>
public abstract class HttpBodyHandler
{
    /// <summary>How much is done, 0..1; the request reports it as its own progress.</summary>
    public abstract float Progress { get; }

    /// <summary>Runs before the first chunk, if the server states a length.</summary>
    protected internal virtual void ReceiveContentLength(long length)
    {
    }

    /// <summary>Takes the next chunk, of an error's body too; false stops the transfer.</summary>
    protected internal abstract bool ReceiveData(ReadOnlySpan<byte> chunk);

    /// <summary>Runs when the whole body has come, before the request completes.</summary>
    protected internal virtual void CompleteContent()
    {
    }
}
