using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The wish for the newest copy of one configuration document, and in the end the answer.</summary>
public sealed class DataServerRequest(string key, Action<DataServerRequest>? callback = null)
{
    /// <summary>The name of the document asked for.</summary>
    public string Key => key;

    /// <summary>Called with the request once it has ended; null means nobody waits, which cancels it.</summary>
    public Action<DataServerRequest>? RequestCallback { get; set; } = callback;

    /// <summary>A name for the log, or null.</summary>
    public string? Name { get; set; }

    /// <summary>The ":hash" of the verified cached copy, by which the service can spare sending it again.</summary>
    public string? Hash { get; set; }

    /// <summary>The signed text of the answer.</summary>
    public string? Data { get; set; }

    /// <summary>Whether a verified answer goes into the cache.</summary>
    public bool WriteToDisk { get; set; }

    /// <summary>Whether it is part of a query that has left.</summary>
    public bool IsSent { get; set; }

    /// <summary>Whether it was given up, so that the client drops it from the queue.</summary>
    public bool IsCanceled { get; private set; }

    /// <summary>Whether the document was ever used in a country under the GDPR; true until the answer says otherwise.</summary>
    public bool IsGdprComplianceRequired { get; set; } = true;

    /// <summary>How the request ended; <see cref="DataServerRequestError.Ok"/> while it has not failed.</summary>
    public DataServerRequestError Error { get; private set; }

    /// <summary>What went wrong, or empty.</summary>
    public string ErrorMessage { get; private set; } = "";

    /// <summary>Whether the request failed.</summary>
    public bool DidError => Error != DataServerRequestError.Ok;

    /// <summary>The answer's document, parsed once the request ended well.</summary>
    public JsonFile ProcessedJsonFile { get; } = DataAsset.Create<JsonFile>();

    /// <summary>Records how the request ended.</summary>
    public void SetError(DataServerRequestError error, string message) => (Error, ErrorMessage) = (error, message);

    /// <summary>Makes the request unsent and unfailed, so that it can go again.</summary>
    public void Reset()
    {
        IsSent = IsCanceled = false;
        SetError(DataServerRequestError.Ok, "");
    }

    /// <summary>Gives up the request, so that the client drops it.</summary>
    public void Cancel() => IsCanceled = true;

    /// <summary>Hands the request to the client's queue.</summary>
    public void Send() => DataServerClient.Instance.Request(this);

    /// <summary>Tells the callback the outcome. A request that nobody waits for is cancelled.</summary>
    public void RequestComplete()
    {
        if (!DidError)
        {
            ProcessedJsonFile.ParseFromString(Data);
        }

        if (RequestCallback is null)
        {
            Cancel();
        }

        RequestCallback?.Invoke(this);
    }
}
