using System.Collections;
using System.Text;
using System.Text.Json;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Settings.Credits;

/// <summary>Who made the app, as nested groups of names, flattened into one text.</summary>
public sealed class CreditsConfiguration : FilterableConfiguration
{
    private static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = false };

    /// <summary>The name the credits document is stored and fetched under.</summary>
    public override string Key => "Credits";

    /// <summary>The credits as one text, a line a name; empty until read.</summary>
    public string Content { get; private set; } = "";

    /// <summary>Writes each group's heading and names a line each, with blank lines between groups and under headings.</summary>
    public static void Parse(StringBuilder stringBuilder, IEnumerable<CreditsNode?> nodes)
    {
        ArgumentNullException.ThrowIfNull(stringBuilder);
        ArgumentNullException.ThrowIfNull(nodes);
        foreach (var node in nodes.OfType<CreditsNode>())
        {
            if (node.Name.Length > 0)
            {
                stringBuilder.Append(node.Name).Append('\n');
                if (node.Children.Count > 0)
                {
                    stringBuilder.Append('\n');
                }
            }

            foreach (var entry in node.Entries)
            {
                stringBuilder.Append(entry).Append('\n');
            }

            if (node.Children.Count > 0)
            {
                Parse(stringBuilder, node.Children);
            }

            stringBuilder.Append('\n');
        }
    }

    /// <summary>Flattens the groups into <see cref="Content"/>; an unreadable document leaves the text as it was.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.GetObjectValue("Credits") is not ArrayList list)
        {
            return;
        }

        try
        {
            if (JsonSerializer.Deserialize<CreditsNode?[]>(TolvoJson.JSONEncode(list) ?? "[]", Reading) is { } nodes)
            {
                var text = new StringBuilder();
                Parse(text, nodes);
                Content = text.ToString();
            }
        }
        catch (JsonException exception)
        {
            Detolvo.LogError("Settings", $"The credits could not be read: {exception.Message}");
        }
    }

    /// <summary>A group of the credits: its heading, its lines and the groups under it.</summary>
    public sealed class CreditsNode
    {
        /// <summary>The group's heading; empty for none.</summary>
        public string Name { get; set; } = "";

        /// <summary>The groups under this one.</summary>
        public List<CreditsNode> Children { get; set; } = [];

        /// <summary>The group's names, a line each.</summary>
        public List<string> Entries { get; set; } = [];
    }
}
