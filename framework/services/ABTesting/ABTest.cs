using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.ABTesting;

/// <summary>The user's A/B attributes and test group, sent with every configuration request and kept across launches.</summary>
public static class ABTest
{
    /// <summary>The event logged each time the attributes and group are sent.</summary>
    public const string DetailsSentTelemetry = "ABTest_DetailsSent";

    /// <summary>The A/B configuration, or null before <see cref="Initialize"/>.</summary>
    public static ABTestConfiguration? Configuration { get; private set; }

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Loads the configuration with the local values, adds the request parameter and lets configuration requests leave; runs once.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        Configuration = DataAsset.Create<ABTestConfiguration>();
        Configuration.Name = nameof(ABTestConfiguration);
        Configuration.ServerResponseReceived += ServerResponseReceived;
        Configuration.SetLocalValues();
        Configuration.Load();
        IsInitialized = true;
        if (!DataServerClient.IsInstanceNull)
        {
            DataServerClient.Instance.Add(new ABTestParameterProvider());
        }

        DataServerClient.ABTestingInitialized = true;
    }

    /// <summary>Sets whether the user may join tests, which is saved; before start-up it does nothing.</summary>
    public static void SetIsUserEligible(bool isEligible) => Configuration?.IsUserEligible = isEligible;

    /// <summary>Whether the configuration has every attribute it needs to place the user.</summary>
    public static bool IsAbInformationAvailable() => Configuration is { } configuration && configuration.IsAbInformationAvailable;

    /// <summary>The launch telemetry has gone out; a group change that came before it is reported now.</summary>
    public static void LaunchTelemetrySent()
    {
        if (Configuration is not { } configuration)
        {
            return;
        }

        configuration.LaunchTelemetryWasTriggered = true;
        if (configuration.DetailsUpdatedEventRequired)
        {
            TolvoTelemetry.LogEvent(ABTestConfiguration.DetailsUpdatedTelemetry, null, ignoreWhitelist: true);
        }
    }

    /// <summary>The attributes and the first group as a JSON object, and logs that they were sent; empty before start-up.</summary>
    public static string ParameterJsonContent(bool humanReadable, bool keysAlphabetical)
    {
        if (Configuration is not { } configuration)
        {
            return "";
        }

        var group = configuration.UserGroups.FirstOrDefault();
        var sendsGroup = group is { Name.Length: > 0, Variant.Length: > 0, ConfigsAffected.Count: > 0 };
        var content = new Dictionary<string, object>
        {
            [ABTestConfiguration.Keys.StoreLocation] = configuration.StoreLocation,
            [ABTestConfiguration.Keys.Language] = configuration.Language,
            [ABTestConfiguration.Keys.IsUserNew] = configuration.IsUserNew,
            [ABTestConfiguration.Keys.IsUserEligible] = configuration.IsUserEligible,
            [ABTestConfiguration.Keys.IsInternal] = configuration.IsInternal,
            [ABTestConfiguration.Keys.IsUserReinstall] = configuration.IsUserReinstall,
            [ABTestConfiguration.Keys.UserGroups] = new ArrayList(sendsGroup
                ? new[]
                {
                    new Dictionary<string, object>
                    {
                        [ABTestUserGroup.Keys.Name] = group!.Name,
                        [ABTestUserGroup.Keys.Variant] = group.Variant,
                        [ABTestUserGroup.Keys.ConfigsAffected] = new ArrayList(group.ConfigsAffected),
                    },
                }
                : []),
        };
        // The provider runs while a query is being composed: telemetry that is not up yet would load its configuration
        // and queue a request into that very query, and it has no service to tell anyway.
        var details = new Dictionary<string, string>
        {
            ["StoreLocation"] = configuration.StoreLocation,
            ["Language"] = configuration.Language,
            ["IsUserNew"] = configuration.IsUserNew.ToString(),
            ["IsUserEligible"] = configuration.IsUserEligible.ToString(),
            ["IsInternal"] = configuration.IsInternal.ToString(),
            ["IsUserReinstall"] = configuration.IsUserReinstall.ToString(),
            ["UserGroupName"] = group?.Name ?? "",
            ["UserGroupVariant"] = group?.Variant ?? "",
            ["ConfigsAffected"] = group is null ? "" : string.Join(",", group.ConfigsAffected),
        };
        if (TolvoTelemetry.IsInitialized)
        {
            MainThread.Post(() => TolvoTelemetry.LogEvent(DetailsSentTelemetry, details, ignoreWhitelist: true));
        }
        return TolvoJson.JSONEncode(content, humanReadable, keysAlphabetical) ?? "";
    }

    /// <summary>The JSON of <see cref="ParameterJsonContent"/>, escaped for a query string.</summary>
    public static string ParameterUriContent(bool humanReadable, bool keysAlphabetical) =>
        Uri.EscapeDataString(ParameterJsonContent(humanReadable, keysAlphabetical));

    /// <summary>Only the first successful answer counts.</summary>
    public static void ServerResponseReceived(DynamicConfiguration configuration)
    {
        if (Configuration is null)
        {
            return;
        }

        Configuration.InitialDataServerRequestReceived = true;
        configuration.ServerResponseReceived -= ServerResponseReceived;
    }
}
