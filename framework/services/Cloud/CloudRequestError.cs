namespace Tolvo.Cloud;

/// <summary>Why a request to the accounts service failed.</summary>
public sealed class CloudRequestError(string errorMessage, HttpResult webResult, long responseCode, TableKey? tableKeyUsed)
{
    public CloudRequestError(HttpRequest request, TableKey? table)
        : this(request.Error ?? "", request.Result, request.ResponseCode, table)
    {
    }

    public string ErrorMessage => errorMessage;

    public HttpResult Result => webResult;

    public long ResponseCode => responseCode;

    public TableKey? TableKeyUsed => tableKeyUsed;
}
