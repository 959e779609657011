using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvo.Core;

/// <summary>Checks, reformats and flattens standard JSON, and writes any object as such.</summary>
[SharedAcrossRuns]
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    /// <summary>The same JSON, indented or compact; null for null, and it throws on malformed text.</summary>
    [return: NotNullIfNotNull(nameof(json))]
    public static string? Format(string? json, bool prettyPrint) =>
        json is null ? null : JsonSerializer.Serialize(JsonNode.Parse(json), prettyPrint ? Indented : Compact);

    /// <summary>Whether the text before any signature parses. If not, the reason is logged.</summary>
    public static bool IsValid(string json)
    {
        try
        {
            JsonDocument.Parse(SanitizeDataServerJson(json)).Dispose();
            return true;
        }
        catch (JsonException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    /// <summary>Cuts off the signature that follows a NUL in the configuration service's replies.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? SanitizeDataServerJson(string? input) => input?.Split('\0', 2)[0];

    /// <summary>Every value without children, under a path like "a.b[0].c".</summary>
    public static Dictionary<string, JsonNode> FlattenJson(string json) =>
        Leaves(JsonNode.Parse(json)!.AsObject()).Aggregate(new Dictionary<string, JsonNode>(), Accumulate);

    /// <summary>Adds the value under its path, without the leading "$.", as <see cref="FlattenJson"/> folds the leaves.</summary>
    public static Dictionary<string, JsonNode> Accumulate(Dictionary<string, JsonNode> items, JsonNode? jToken)
    {
        if (jToken is not null)
        {
            items[jToken.GetPath()[1..].TrimStart('.')] = jToken;
        }

        return items;
    }

    /// <summary>The object written as indented JSON.</summary>
    public static string Serialize(object? obj) => JsonSerializer.Serialize(obj, Indented);

    private static IEnumerable<JsonNode?> Leaves(JsonNode? node) => node switch
    {
        JsonObject members when members.Count > 0 || members.Parent is null => members.SelectMany(member => Leaves(member.Value)),
        JsonArray { Count: > 0 } items => items.SelectMany(Leaves),
        _ => [node],
    };
}
