using System.Text.Json;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Debugging.Dashboard.Console;
using Tolvo.Debugging.Dashboard.Statistics;

namespace Tolvo.Debugging.Dashboard.Configurations;

/// <summary>Whether a production device may open the dashboard, and which tabs it may see there.</summary>
public sealed class DashboardConfiguration : DynamicConfiguration
{
    /// <summary>The name of the remote document this reads.</summary>
    public override string Key => "DebuggingDashboard";

    /// <summary>Whether a staff device of a production build may open the dashboard behind its access-code gate.</summary>
    public bool Enabled { get; private set; } = Defaults.Enabled;

    /// <summary>The tabs such a device may see.</summary>
    public List<string> AuthorizedTabNames { get; private set; } = [.. Defaults.AuthorizedTabNames];

    /// <summary>Takes the document's switch and its tab list; an empty or ill-fitting document changes nothing.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        ArgumentNullException.ThrowIfNull(json, "configuration");
        var text = json.ToJson();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (Map(text) is not { } data)
        {
            return;
        }

        if (data.AuthorizedTabNames is { } names)
        {
            AuthorizedTabNames = [.. names];
        }

        Enabled = data.Enabled;
    }

    /// <summary>
    /// The document as the record, or null for one whose values are of the wrong kinds: such a document changes nothing,
    /// where its exception would else leave the other documents of the same answer unapplied.
    /// </summary>
    private Data? Map(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Data>(text) ?? new Data();
        }
        catch (JsonException exception)
        {
            Detolvo.LogError(nameof(DashboardConfiguration), $"The document \"{Key}\" does not fit its record and is left out: {exception.Message}");
            return null;
        }
    }

    /// <summary>The document's keys.</summary>
    public static class Keys
    {
        /// <summary>The key of the switch that opens the dashboard.</summary>
        public const string Enabled = "Enabled";
        /// <summary>The key of the list of tabs a production device may see.</summary>
        public const string AuthorizedTabNames = "AuthorizedTabNames";
    }

    /// <summary>The values kept when the document lacks a key: closed, with the Home, Statistics and Console tabs.</summary>
    public static class Defaults
    {
        /// <summary>The dashboard stays closed to production devices.</summary>
        public const bool Enabled = false;
        /// <summary>The Home, Statistics and Console tabs.</summary>
        public static readonly IReadOnlyList<string> AuthorizedTabNames = [HomeTab.Name, StatisticsTab.Name, EngineConsoleTab.Name];
    }

    /// <summary>What the document holds.</summary>
    public sealed record Data
    {
        /// <summary>The tabs' names as the document lists them; none when it lists none.</summary>
        public List<string>? AuthorizedTabNames { get; init; }

        /// <summary>Whether the document opens the dashboard.</summary>
        public bool Enabled { get; init; }
    }
}
