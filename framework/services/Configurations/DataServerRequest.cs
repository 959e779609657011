using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The wish for the newest copy of one configuration document, and in the end the answer.</summary>
public sealed class DataServerRequest(string key, Action<DataServerRequest>? callback = null)
{
    public string Key => key;

    public Action<DataServerRequest>? RequestCallback { get; set; } = callback;

    public string? Name { get; set; }

    /// <summary>The ":hash" of the verified cached copy, by which the service can spare sending it again.</summary>
    public string? Hash { get; set; }

    /// <summary>The signed text of the answer.</summary>
    public string? Data { get; set; }

    /// <summary>Whether a verified answer goes into the cache.</summary>
    public bool WriteToDisk { get; set; }

    public bool IsSent { get; set; }

    public bool IsCanceled { get; private set; }

    public bool IsGdprComplianceRequired { get; set; } = true;

    public DataServerRequestError Error { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    public bool DidError => Error != DataServerRequestError.Ok;

    public JsonFile ProcessedJsonFile { get; } = DataAsset.Create<JsonFile>();

    public void SetError(DataServerRequestError error, string message) => (Error, ErrorMessage) = (error, message);

    public void Reset()
    {
        IsSent = IsCanceled = false;
        SetError(DataServerRequestError.Ok, "");
    }

    public void Cancel() => IsCanceled = true;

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
