/*
 * Checks what a dashboard tab stores between launches: its name in the comma-separated prewarm
 * list in Preferences, and its position in SaveManager. Probe is a tab without content that opens
 * the inherited prewarm methods to the tests.
 */
using Tolvo.Debugging.Dashboard;
using Tolvo.Saving;

namespace Tolvo.Tests.Diagnostics;

public sealed class SerializableTabTests : EngineTest
{
    /// <summary>
    /// Enabling appends a name that is missing. In the last row disabling drops the empty entry and
    /// the first Statistics but leaves the second. When nothing remains the key itself is deleted,
    /// which the test reads as null.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Statistics")]
    [InlineData("Statistics", true, "Statistics")]
    [InlineData("Console", true, "Console,Statistics")]
    [InlineData("Statistics", false, null)]
    [InlineData("A,,Statistics,B,Statistics", false, "A,B,Statistics")]
    public void ThePrewarmListGainsANameOnceAndLosesOnlyItsFirstEntry(string? stored, bool enable, string? expected)
    {
        if (stored is not null)
        {
            Preferences.SetString(SerializableTab.TabsToPrewarm, stored);
        }

        new Probe("Statistics").Prewarm(enable);

        Assert.Equal(expected, Preferences.HasKey(SerializableTab.TabsToPrewarm) ? Preferences.GetString(SerializableTab.TabsToPrewarm) : null);
    }

    [Fact]
    public void OnlyAnExactNameCountsAndAPositionIsSavedOnlyOnceAssigned()
    {
        // Entries are compared whole, so Statistics2 does not count as Statistics.
        Preferences.SetString(SerializableTab.TabsToPrewarm, "Statistics2,Stat");
        Assert.False(new Probe("Statistics").IsPrewarmed);
        Assert.True(new Probe("Stat").IsPrewarmed);

        _ = SaveManager.Instance;
        var tab = new Probe("Home");
        tab.Load();
        tab.Save();
        // The index is -1 until one is assigned, and saving then writes no key.
        Assert.Equal((-1, false), (tab.TabIndex, SaveManager.Instance.ContainsKey("DetolvoDashboard.Index.Home")));
        tab.TabIndex = 2;
        tab.Save();
        // A second tab of the same name finds the saved 2, as the key is built from the name.
        var again = new Probe("Home");
        again.Load();
        Assert.Equal(2, again.TabIndex);
    }

    private sealed class Probe(string name) : SerializableTab
    {
        public override string ContentName => name;

        public bool IsPrewarmed => GetPrewarmState();

        public void Prewarm(bool enable) => UpdatePrewarmState(enable);

        public override void LoadElements(ContentParent parent)
        {
        }

        public override void UnloadElements()
        {
        }
    }
}
