/*
 * Records popup outcomes through the static rating analytics, restarts the engine and checks that
 * the totals come back from saved user data.
 */
using Tolvo.Ratings;
using Tolvo.Saving;
using Tolvo.UserData;

namespace Tolvo.Tests.GrownUps;

/// <summary>How often the rating's faces popup ended which way, kept as user data across runs.</summary>
public sealed class RatingCountsTests : EngineTest
{
    [Fact]
    public void TheCountsAreUserDataListedForTheBackupAndComeBackInTheNextRun()
    {
        RateThisAppAnalytics.Initialize();
        RateThisAppAnalytics.UpdateHappyFaceCount();
        RateThisAppAnalytics.UpdateCloseButtonCount();
        RateThisAppAnalytics.UpdateCloseButtonCount();

        // The backup list is saved as one comma-separated string, so it is split to match the
        // tracking key whole.
        var listed = SaveManager.Instance.Load(AndroidUserDataProvider.BackupKeysKey, "")!.Split(',');
        Assert.Contains(RateThisAppAnalytics.RatingsTrackingTelemetryKey, listed);

        Restart();
        RateThisAppAnalytics.Initialize();

        var counts = RateThisAppAnalytics.RatingsTracking;
        // Two closes and one happy face were reported before the restart; no neutral face was, so
        // it reads 0.
        Assert.Equal((2, 1, 0), (counts.CloseButtonPopupCount, counts.HappyFacePopupCount, counts.NeutralFacePopupCount));
    }
}
