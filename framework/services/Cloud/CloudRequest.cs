/*
 * Speaks to the accounts service over HTTP and hands each outcome to one of two callbacks, a
 * result or an error. Short questions leave as GET requests through GetWebRequest and are answered
 * in plain text. Whole tables leave as PUT requests through PutWebRequest, written by PutBody and
 * read back by DecodeTable. Both routes end in Send, which sets the timeout, logs the event and
 * picks the callback. Requests refused locally never reach Send, so their callback runs before the
 * method returns.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Cloud;

/// <summary>The requests to the accounts service, with their wire format.</summary>
public static class CloudRequest
{
    /// <summary>The event logged after each request, with its operation, duration and success.</summary>
    public const string OperationTelemetry = "CloudSavingOperation";

    /// <summary>A service that never answers must not keep a batch in flight for the rest of the run.</summary>
    private const int TimeoutSeconds = 30;

    /// <summary>Asks the service for the user's public identifier; with none and no leave to assign one, answers empty at once.</summary>
    public static void Validate(string url, string userId, string privateId, string accountTable, bool canAssignNewId,
        Action<string> completed, Action<CloudRequestError> error)
    {
        if (userId.Length == 0 && !canAssignNewId)
        {
            // Runs inside the caller's own call, with no request and no event logged. An empty
            // identifier with leave to assign goes on to the service.
            completed("");
            return;
        }

        // Escaping keeps a value from splitting the query: "a b&c" travels as "a%20b%26c". The
        // leading '&' is required, since GetWebRequest appends this text straight after the
        // operation's name.
        var parameters = string.Format(CultureInfo.InvariantCulture, "&privateId={0}&accountTable={1}&canAssignNewId={2}",
            Uri.EscapeDataString(privateId), Uri.EscapeDataString(accountTable), canAssignNewId ? "True" : "False");
        GetWebRequest(url, userId, "validate", parameters, completed, error);
    }

    /// <summary>Asks for the table's values as the service keeps them.</summary>
    public static void Read(string url, string userId, TableKey table, Action<TableKey> completed, Action<CloudRequestError> error) =>
        PutWebRequest(url, userId, "", "", "read", table, completed, error);

    /// <summary>Sends the table's changed values and receives the table as the service then keeps it.</summary>
    public static void Update(string url, string userId, string privateId, string accountTable, TableKey table,
        Action<TableKey> completed, Action<CloudRequestError> error) =>
        PutWebRequest(url, userId, privateId, accountTable, "update", table, completed, error);

    /// <summary>Asks whether the public identifier exists in the table; an empty identifier or no callback is an error at once.</summary>
    public static void DoesIdExist(string url, string userId, string tableName, Action<bool>? completed,
        Action<CloudRequestError> error, bool consistentRead = false)
    {
        // The first match wins, so an empty identifier is reported even when the callback is
        // missing too.
        var refusal = userId.Length == 0 ? "Invalid userId used when performing the CloudRequest.DoesIdExist operation."
            : completed is null ? "Invalid completed callback used when performing the CloudRequest.DoesIdExist operation. " +
                "You must listen for a response from the server."
            : null;
        if (refusal is not null)
        {
            Detolvo.LogError(CloudSaving.DetolvoTag, refusal);
            // The code -1 stands where an HTTP status would be, as no request was sent.
            error(new CloudRequestError(refusal, HttpResult.ConnectionError, -1, null));
            return;
        }

        var parameters = string.Format(CultureInfo.InvariantCulture, "&accountTable={0}&consistentRead={1}",
            Uri.EscapeDataString(tableName), consistentRead ? "True" : "False");
        GetWebRequest(url, userId, "doesidexist", parameters, answer =>
        {
            // TryParse ignores case and surrounding spaces, so "true" and "True" both pass, while
            // "1" or an empty answer falls through to the error below.
            if (bool.TryParse(answer, out var exists))
            {
                completed!(exists);
                return;
            }

            var message = "The server is not returning a valid response when performing the CloudRequest.DoesIdExist " +
                "operation. Server sent back: " + answer;
            Detolvo.LogError(CloudSaving.DetolvoTag, message);
            // The request itself succeeded here, so the error blames the data and not the
            // connection.
            error(new CloudRequestError(message, HttpResult.DataProcessingError, 200, null));
        }, error);
    }

    /// <summary>The body of a PUT: the table's copy without patterns, emptied for a read, strings in Base64 for an update.</summary>
    public static string PutBody(string userId, string privateId, string accountTable, string operation, TableKey table)
    {
        var copy = table.Copy();
        // Patterns are taken out of the copy, so that the caller's table keeps them for matching
        // names later.
        copy.SaveKeys.RemoveAll(key => key.IsWildcard);
        var isRead = operation == "read";
        // The property names of KeyValue are the wire names, here and in DecodeKey, so renaming a
        // property changes what is exchanged with the service.
        var keys = new JsonArray([.. copy.SaveKeys.Select(key => (JsonNode)new JsonObject
        {
            [nameof(KeyValue.KeyName)] = key.KeyName,
            [nameof(KeyValue.Type)] = key.Type,
            [nameof(KeyValue.Value)] = WireValue(key, isRead),
            [nameof(KeyValue.IsEncrypted)] = key.IsEncrypted,
            [nameof(KeyValue.ForceSend)] = key.ForceSend,
            [nameof(KeyValue.CancelRead)] = key.CancelRead,
            [nameof(KeyValue.Undeclared)] = key.Undeclared,
            [nameof(KeyValue.IsWildcard)] = key.IsWildcard,
            [nameof(KeyValue.CanBeUploaded)] = key.CanBeUploaded,
            [nameof(KeyValue.HasICloudPair)] = key.HasICloudPair,
        })]);
        // The table travels as JSON text inside the outer JSON, so the receiver has to parse it a
        // second time. Answers are not wrapped this way: DecodeTable expects the table at the
        // root.
        var content = new JsonObject { [nameof(TableKey.TableName)] = copy.TableName, [nameof(TableKey.SaveKeys)] = keys };
        return new JsonObject
        {
            ["operation"] = operation,
            ["userId"] = userId,
            ["privateId"] = privateId,
            ["accountTable"] = accountTable,
            ["tableName"] = copy.TableName,
            ["content"] = content.ToJsonString(),
        }.ToJsonString();
    }

    /// <summary>Reads an answered table; null when it is not one. Entries without a value are dropped.</summary>
    public static TableKey? DecodeTable(string text, string operation)
    {
        // The catch covers the whole table, not one entry: a single string value with broken
        // Base64, or a table name that is not text, makes the entire answer null.
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root[nameof(TableKey.SaveKeys)] is not JsonArray entries)
            {
                return null;
            }

            var table = new TableKey { TableName = root[nameof(TableKey.TableName)]?.GetValue<string>() ?? "" };
            // Array items that are not JSON objects are skipped without a warning.
            foreach (var entry in entries.OfType<JsonObject>())
            {
                var key = DecodeKey(entry);
                // The value is null when it is missing or is a JSON null, boolean, object or
                // array. Only that entry is lost; the others are still read.
                if (key.Value is null)
                {
                    Detolvo.LogWarning(CloudSaving.DetolvoTag, "-CloudSaving- The operation '" + operation +
                        "' was processed with an invalid type for key: " + key.KeyName + " and its type: " + key.Type);
                    continue;
                }

                table.SaveKeys.Add(key);
            }

            return table;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// A read sends only placeholders of the right kind, since the values are what it asks for. An
    /// update sends "hé" as "aMOp", the Base64 of its UTF-8 bytes, and 1.5 as the text "1.5"
    /// whatever the device's culture. The string arm for reads must stay above the general one, or
    /// strings would be sent as 0.
    /// </summary>
    private static JsonNode? WireValue(KeyValue key, bool isRead) => (key.Type, isRead) switch
    {
        (KeyValue.StringType, true) => "",
        (_, true) => 0,
        (KeyValue.StringType, false) => Convert.ToBase64String(Encoding.UTF8.GetBytes(key.Value?.ToString() ?? "")),
        _ => key.Value is null ? null : Convert.ToString(key.Value, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Numbers stay text: a value of 12 becomes the string "12", and Type alone tells the receiver
    /// how to read it.
    /// </summary>
    private static KeyValue DecodeKey(JsonObject entry)
    {
        var key = new KeyValue
        {
            KeyName = Text(entry[nameof(KeyValue.KeyName)]) ?? "",
            Type = Text(entry[nameof(KeyValue.Type)]) ?? KeyValue.UnknownType,
            Value = Text(entry[nameof(KeyValue.Value)]),
            IsEncrypted = Flag(entry[nameof(KeyValue.IsEncrypted)]),
            ForceSend = Flag(entry[nameof(KeyValue.ForceSend)]),
            CancelRead = Flag(entry[nameof(KeyValue.CancelRead)]),
            Undeclared = Flag(entry[nameof(KeyValue.Undeclared)]),
            IsWildcard = Flag(entry[nameof(KeyValue.IsWildcard)]),
            CanBeUploaded = Flag(entry[nameof(KeyValue.CanBeUploaded)]),
            HasICloudPair = Flag(entry[nameof(KeyValue.HasICloudPair)]),
        };
        // Undoes the Base64 that WireValue applies to strings. Malformed input throws a
        // FormatException, which DecodeTable turns into null.
        if (key.Type == KeyValue.StringType && key.Value is string base64)
        {
            key.Value = Encoding.UTF8.GetString(Convert.FromBase64String(base64));
        }

        return key;
    }

    /// <summary>Numbers arrive as text or as JSON numbers; either is kept as invariant text.</summary>
    private static string? Text(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.Number => node.ToJsonString(),
        _ => null,
    };

    /// <summary>
    /// Only a JSON true counts; the text "True", the number 1 and a missing member all read as
    /// false.
    /// </summary>
    private static bool Flag(JsonNode? node) => node?.GetValueKind() == JsonValueKind.True;

    private static void GetWebRequest(string url, string userId, string operation, string parameters,
        Action<string> completed, Action<CloudRequestError> error)
    {
        // Without the '&' the first parameter would run into the operation, as in
        // "operation=validateprivateId=".
        if (!parameters.StartsWith('&'))
        {
            Log.Error("GetWebRequest operation: '" + operation + "' attempted with invalid customParameters: '" + parameters +
                "'. Missing '&' detected. Use the following format: &ParameterName=ParameterValue&SecondParameter=SecondValue");
            error(new CloudRequestError("Invalid customParameters", HttpResult.ConnectionError, -1, null));
            return;
        }

        // The operation is not escaped, so it must be a plain word, and the address must not carry
        // a query of its own.
        var address = url + "?userId=" + Uri.EscapeDataString(userId) + "&operation=" + operation + parameters;
        Send(HttpRequest.Get(address), operation, request => completed(request.Text), request => error(new(request, null)));
    }

    private static void PutWebRequest(string url, string userId, string privateId, string accountTable, string operation,
        TableKey table, Action<TableKey> completed, Action<CloudRequestError> error)
    {
        // The body is fixed here, so changes made to the table while the request is under way are
        // not part of it. Errors hand back the caller's table itself, not the copy that was sent.
        var body = PutBody(userId, privateId, accountTable, operation, table);
        Send(HttpRequest.Put(url, body), operation, request =>
        {
            // An answer that arrives but cannot be read ends as an error, though Send has already
            // logged the operation as a success.
            if (DecodeTable(request.Text, operation) is { } answer)
            {
                completed(answer);
                return;
            }

            var message = "Server received table key data is unable to be deserialized. Raw data is: " + request.Text;
            Log.Error(message);
            error(new CloudRequestError(message, HttpResult.DataProcessingError, request.ResponseCode, table));
        }, request => error(new(request, table)));
    }

    private static void Send(HttpRequest request, string operation, Action<HttpRequest> completed, Action<HttpRequest> failed)
    {
        var sentAt = Time.RealPrecise;
        request.TimeoutSeconds = TimeoutSeconds;
        // Attached before sending, so that a request that completes at once is still heard.
        request.Completed += _ =>
        {
            // Judges the transfer alone. The event is logged before the callback runs, so an
            // exception thrown there does not lose it.
            var success = request.Result == HttpResult.Success;
            TolvoTelemetry.LogEvent(OperationTelemetry, new()
            {
                ["duration"] = ((float)(Time.RealPrecise - sentAt)).ToString(CultureInfo.InvariantCulture),
                ["operation"] = operation,
                ["success"] = success ? "True" : "False",
            });
            (success ? completed : failed)(request);
        };
        request.Send();
    }
}
