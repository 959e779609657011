using System.Globalization;
using System.Text.Json;
using Tolvo.Telemetry;
using Tolvo.UserData;

namespace Tolvo.Ratings;

/// <summary>How often the faces popup ended which way, kept across runs and reported as user properties.</summary>
public static class RateThisAppAnalytics
{
    /// <summary>The user-data key the counts are saved under.</summary>
    public const string RatingsTrackingTelemetryKey = "RatingsTrackingTelemetry";
    /// <summary>The value reported for every count while the faces popup is off.</summary>
    public const string NoRatingsPopup = "NoRatingsPopup";

    /// <summary>The counts of this and earlier runs.</summary>
    public static RateThisAppTracking RatingsTracking { get; private set; } = new();

    /// <summary>Reads the counts saved by earlier runs and reports them.</summary>
    public static void Initialize()
    {
        // User data lives in the save store under its own key, so counts that older runs saved there are read as they are.
        var text = UserDataManager.LoadString(RatingsTrackingTelemetryKey);
        RatingsTracking = Read(text) ?? new RateThisAppTracking();
        InitializeUserProperties();
    }

    /// <summary>Reports the counts as user properties, or that there is no popup while it is off.</summary>
    public static void InitializeUserProperties()
    {
        var shown = !RateThisAppManager.IsInstanceNull && RateThisAppManager.Instance.Config?.ShowRatingsPopup == true;
        SetProperties(
            shown ? Text(RatingsTracking.CloseButtonPopupCount) : NoRatingsPopup,
            shown ? Text(RatingsTracking.HappyFacePopupCount) : NoRatingsPopup,
            shown ? Text(RatingsTracking.NeutralFacePopupCount) : NoRatingsPopup);
    }

    /// <summary>Counts one more tap on the happy face, reports and saves it.</summary>
    public static void UpdateHappyFaceCount() => Update(RatingsTracking with { HappyFacePopupCount = RatingsTracking.HappyFacePopupCount + 1 });

    /// <summary>Counts one more tap on the neutral face, reports and saves it.</summary>
    public static void UpdateNeutralFaceCount() => Update(RatingsTracking with { NeutralFacePopupCount = RatingsTracking.NeutralFacePopupCount + 1 });

    /// <summary>Counts one more closing of the popup, reports and saves it.</summary>
    public static void UpdateCloseButtonCount() => Update(RatingsTracking with { CloseButtonPopupCount = RatingsTracking.CloseButtonPopupCount + 1 });

    /// <summary>Sends "CloseRatingPopup" with where it was asked and why it closed.</summary>
    public static void CloseRatingPopupEvent(string entryPoint, string closeReason) => TolvoTelemetry.LogEvent(
        "CloseRatingPopup", new Dictionary<string, string> { ["entry_point"] = entryPoint, ["close_reason"] = closeReason });

    private static void Update(RateThisAppTracking tracking)
    {
        RatingsTracking = tracking;
        SetProperties(Text(tracking.CloseButtonPopupCount), Text(tracking.HappyFacePopupCount), Text(tracking.NeutralFacePopupCount));
        // As user data the counts are listed for the device's backup, and come back with a restored app.
        UserDataManager.SaveString(RatingsTrackingTelemetryKey, JsonSerializer.Serialize(tracking));
    }

    private static void SetProperties(string closed, string happy, string neutral)
    {
        TolvoTelemetry.SetUserProperty("nb_rating_popup_xbutton", closed);
        TolvoTelemetry.SetUserProperty("nb_rating_popup_happy", happy);
        TolvoTelemetry.SetUserProperty("nb_rating_popup_neutral", neutral);
    }

    private static RateThisAppTracking? Read(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<RateThisAppTracking>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Text(int count) => count.ToString(CultureInfo.InvariantCulture);
}
