/*
 * Covers the statistics tab from its layout to the overlay. The layout's buttons pick recorder
 * ids, the static Statistics class runs those recorders and owns the overlay, and StatisticsTab
 * saves the pick and restores it on Load. Saving goes through SaveManager, which the constructor
 * brings up first.
 */
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.Statistics;
using Tolvo.Debugging.Dashboard.Statistics.Profilers;
using Tolvo.Debugging.Dashboard.Statistics.UI;
using Tolvo.Saving;

namespace Tolvo.Tests.Diagnostics;

public sealed class StatisticsTests : EngineTest
{
    public StatisticsTests() => _ = SaveManager.Instance;

    [Fact]
    public void TheDefaultsShowVerticesTrianglesAndMemoryAndASmallerPickStopsWhatItDrops()
    {
        // The text is no number, so the sampling size must come out as the default.
        var layout = new StatisticsTabLayout { SamplingSizeText = "many" };
        layout.OnDefaults();
        Assert.Equal(Statistics.DefaultSamplingSize, Statistics.SamplingSize);
        // Recorders need frames to sample before their labels hold data.
        Step(2);

        var overlay = Statistics.Overlay!;
        Assert.Equal(["Vertices Count", "Triangles Count", "Total Used Memory"], overlay.DataLabels.Values.Select(label => label.Title));
        Assert.True(double.Parse(overlay.DataLabels[Statistics.IdOf<TotalUsedMemoryRecorder>()].Data, System.Globalization.CultureInfo.InvariantCulture) > 1d);

        // An id that matches no recorder must not throw. The next call narrows the pick, and the
        // same overlay loses its other labels.
        Statistics.UpdateProfilerList([Statistics.IdOf<VerticesCountRecorder>(), "No.Such.Recorder"]);
        Statistics.UpdateProfilerList([Statistics.IdOf<VerticesCountRecorder>()]);
        Assert.Equal([Statistics.IdOf<VerticesCountRecorder>()], Statistics.GetProfilerIds());
        Assert.Equal(["Vertices Count"], overlay.DataLabels.Values.Select(label => label.Title));
    }

    [Fact]
    public void ButtonsSpellTheirClassInWordsAndTheLaunchSwitchSavesOnlyAPick()
    {
        var tab = new StatisticsTab();
        tab.Load();
        var layout = new StatisticsTabLayout();
        layout.SetStatisticsTabReference(tab);
        Assert.Equal(30, layout.Buttons.Count);
        // The label is the last part of the id, split into words at its capitals.
        Assert.Equal("Render Pass Count Recorder", layout.Buttons.Single(button => button.Id.EndsWith(".RenderPassCountRecorder", StringComparison.Ordinal)).Label);

        layout.ShowStatsOnLaunch.Value = true;
        // With no button picked there is nothing to show at launch, so the switch stores nothing.
        Assert.False(Preferences.HasKey(SerializableTab.TabsToPrewarm));

        layout.Buttons[2].RestoreButtonToActive();
        // The switch is already on, so it goes off and on again to save the pick made since.
        layout.ShowStatsOnLaunch.Value = false;
        layout.ShowStatsOnLaunch.Value = true;
        Assert.Equal(StatisticsTab.Name, Preferences.GetString(SerializableTab.TabsToPrewarm));
        // The pick is saved as a JSON array of ids.
        Assert.Equal($"[\"{layout.Buttons[2].Id}\"]", SaveManager.Instance.Load(StatisticsTab.StatisticsSaveTabData, ""));

        // The next launch's tab puts the saved pick back and shows it before the dashboard opens.
        new StatisticsTab().Load();
        Assert.Equal([layout.Buttons[2].Id], Statistics.GetProfilerIds());
        Assert.NotNull(Statistics.Overlay);
    }

    [Fact]
    public void MemoryReadsInMegabytesAndSnapshotsAreNumberedPerOverlay()
    {
        // 52,428,800 divided by 1,048,576 (1024 times 1024) is 50.
        Assert.Equal(50d, MegabytesOf(52_428_800d));
        Statistics.EnableDefaultOptions();
        Statistics.SetupVisualOverlay();
        var overlay = Statistics.Overlay!;
        var scene = Scenes.Active.Name;
        Assert.Equal($"StatisticsSnapShot_{scene}_0.png", overlay.SnapShot());
        // The number starts at 0 for a new overlay and rises with each snapshot.
        Assert.Equal($"StatisticsSnapShot_{scene}_1.png", overlay.SnapShot());
    }

    private static double MegabytesOf(double bytes) => Probe.Megabytes(bytes);

    /// <summary>
    /// Derives from MemoryRecorder to reach its inherited conversion.
    /// </summary>
    private sealed class Probe() : MemoryRecorder("Probe")
    {
        public static double Megabytes(double bytes) => BytesToMb(bytes);
    }
}
