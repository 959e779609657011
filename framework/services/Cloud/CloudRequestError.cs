namespace Tolvo.Cloud;

/// <summary>Why a request to the accounts service failed.</summary>
public sealed class CloudRequestError(string errorMessage, HttpResult webResult, long responseCode, TableKey? tableKeyUsed)
{
    /// <summary>The error of a failed request, with the table it carried.</summary>
    public CloudRequestError(HttpRequest request, TableKey? table)
        : this(request.Error ?? "", request.Result, request.ResponseCode, table)
    {
    }

    /// <summary>What went wrong, as the request or the service said.</summary>
    public string ErrorMessage => errorMessage;

    /// <summary>How the request ended: a connection, protocol or data error.</summary>
    public HttpResult Result => webResult;

    /// <summary>The HTTP status code, or -1 when the request never left.</summary>
    public long ResponseCode => responseCode;

    /// <summary>The table the request carried, or null for one without.</summary>
    public TableKey? TableKeyUsed => tableKeyUsed;
}
