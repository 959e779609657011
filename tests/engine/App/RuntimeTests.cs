/*
 * Checks what the engine keeps and forgets over a restart, how preferences reach the disk, how raw
 * input is dealt out to frames, and the limits of random numbers and layers. Restart ends the run
 * and starts another on the same data folder: with killed set, changes not yet written are lost,
 * and the between action can spoil files while no run has them open. Problems gathers what was
 * logged, also across restarts, so its count tells whether a fault was reported once.
 */
namespace Tolvo.Engine.Tests;

public sealed class RuntimeTests : EngineTest
{
    [Fact]
    public void ARestartForgetsEverythingButWhatWasFlushedAndRepeatsTheSeed()
    {
        // The roll has to be the first number drawn in this run, as it is compared with the first
        // one drawn after the restart.
        var roll = Rng.Range(0, int.MaxValue);
        Spawn<Probe>().SceneObject.KeepAcrossScenes();
        Step(3);
        Runtime.SetPaused(true);
        // Pausing has already written the preferences, so this later change is lost in the kill
        // while "Paused" survives.
        Preferences.SetInt("Unflushed", 1);

        Restart(killed: true);

        Assert.Equal((0, false, roll), (Time.Frame, Application.IsPaused, Rng.Range(0, int.MaxValue)));
        Assert.Empty(Scenes.FindAll<Probe>());
        Assert.Equal((1, false), (Preferences.GetInt("Paused"), Preferences.HasKey("Unflushed")));
    }

    [Fact]
    public void PreferencesKeepTheirTypeAndSurviveAFailedWriteOrAGarbledFile()
    {
        var file = Path.Combine(DataFolder, "preferences.json");
        Preferences.SetFloat("Volume", float.NaN);
        Preferences.Save();
        // A folder in the place of the temporary file makes the next write fail, so the deletion
        // never reaches the disk and the old value comes back.
        Directory.CreateDirectory(file + ".tmp");
        Preferences.DeleteAll();
        Restart();
        // The tuples compare with Equals, by which NaN equals NaN. The stored float is not
        // converted for GetInt, which gives the default of -1.
        Assert.Equal((float.NaN, -1), (Preferences.GetFloat("Volume"), Preferences.GetInt("Volume", -1)));
        Assert.Single(Problems);
    }

    [Fact]
    public void ADamagedOrLostPreferencesFileGivesWayToItsBackupWhichRepairsIt()
    {
        var file = Path.Combine(DataFolder, "preferences.json");
        Preferences.SetInt("Quests", 7);
        Preferences.Save();

        Restart(between: () => File.WriteAllText(file, "{\"Quests\": {\"In"));
        Assert.Equal(7, Preferences.GetInt("Quests"));
        Assert.Single(Problems);
        StepSeconds(1.1f);

        // The next write mended the file, which now reads without a word.
        Restart(killed: true);
        Assert.Single(Problems);

        Restart(between: () => File.Delete(file));
        Assert.Equal(7, Preferences.GetInt("Quests"));

        // With the file garbled and the backup empty there is nothing to recover, and the game
        // starts with no preferences.
        Restart(between: () =>
        {
            File.WriteAllText(file, "garbled");
            File.WriteAllBytes(file + ".backup", []);
        });
        Assert.False(Preferences.HasKey("Quests"));
    }

    [Fact]
    public void AChangeReachesTheDiskASecondAfterItSoThatAKillLosesOnlyTheLastSecond()
    {
        Preferences.SetInt("Quests", 1);
        StepSeconds(1.1f);
        Preferences.SetInt("Quests", 2);
        // Half a second is too short for the delayed write, so the kill leaves 1 on the disk.
        StepSeconds(0.5f);
        Restart(killed: true);
        Assert.Equal(1, Preferences.GetInt("Quests"));

        // A disk that keeps refusing is tried again after every change, and said once.
        Directory.CreateDirectory(Path.Combine(DataFolder, "preferences.json.tmp"));
        for (var quests = 3; quests < 6; quests++)
        {
            Preferences.SetInt("Quests", quests);
            StepSeconds(1.1f);
        }

        // The writes run beside the frames, which a test steps far faster than the disk goes: saving now takes in how the
        // last one went.
        Preferences.Save();
        Assert.Single(Problems);
        Directory.Delete(Path.Combine(DataFolder, "preferences.json.tmp"));
        Preferences.SetInt("Quests", 6);
        StepSeconds(1.1f);
        Restart(killed: true);
        Assert.Equal(6, Preferences.GetInt("Quests"));
    }

    [Fact]
    public void AWriteOfLargeProgressAllocatesFarLessThanItsSizeAndReadsBack()
    {
        var progress = new string('q', 1 << 20);
        Preferences.SetString("Progress", progress);
        Preferences.Save();
        // Without a change the second save might have nothing to write. The first save comes
        // before the measurement, so that what is allocated once does not count.
        Preferences.SetInt("Quests", 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Preferences.Save();
        // The limit is 65,536 bytes, against a text of 1,048,576 characters.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);

        Restart(killed: true);
        Assert.Equal((progress, 1), (Preferences.GetString("Progress"), Preferences.GetInt("Quests")));
    }

    [Fact]
    public void InputWithinOneFrameIsSpreadSoThatNothingIsMissed()
    {
        InputFeed.MouseButton(new Vector2(1, 0), isDown: true);
        InputFeed.MouseMoved(new Vector2(3, 0));
        InputFeed.MouseButton(new Vector2(3, 0), isDown: false);
        foreach (var (phase, x) in new[] { (TouchPhase.Began, 1), (TouchPhase.Moved, 2), (TouchPhase.Moved, 3), (TouchPhase.Ended, 3) })
        {
            InputFeed.Finger(900, phase, new Vector2(x, 0));
        }

        InputFeed.Finger(77, TouchPhase.Began, new Vector2(9, 0));

        // The press, the move and the release each get a frame, while the two moves of the first
        // finger merge into one that ends at 3. The device's finger numbers 900 and 77 become 0
        // and 1 in order of arrival.
        Assert.Equal(["1 down | 0 Began 1, 1 Began 9", "3 held | 0 Moved 3, 1 Stationary 9", "3 up | 0 Ended 3, 1 Stationary 9"],
            Enumerable.Range(0, 3).Select(_ => NextFrame()));
        // Only the second finger is still down, and its time since the last frame takes in the two
        // stalled seconds.
        Runtime.Step(stalledSeconds: 2);
        Assert.Equal(2f + Time.Step, Assert.Single(Input.Touches.ToArray()).DeltaTime, 0.0001f);
    }

    [Fact]
    public void LettingGoEndsWhatIsHeldOrAboutToBeAndOnlyOnce()
    {
        InputFeed.MouseButton(new Vector2(5, 5), isDown: true);
        InputFeed.Key(Key.C, isDown: true);
        InputFeed.Finger(3, TouchPhase.Began, new Vector2(7, 7));
        Step();
        InputFeed.Finger(4, TouchPhase.Began, new Vector2(8, 8));
        InputFeed.LetGoOfEverything();
        InputFeed.LetGoOfEverything();

        // The finger that had not yet been seen still begins in one frame and is cancelled in the
        // next, so that game code never gets an end without a beginning.
        Assert.Equal("5 up | 0 Canceled 7, 1 Began 8", NextFrame());
        Assert.True(Input.WasReleased(Key.C));
        Assert.Equal("5 held | 1 Canceled 8", NextFrame());
        Assert.Equal("5 held | ", NextFrame());
    }

    [Fact]
    public void RandomRangesKeepToTheirLimits()
    {
        // The upper limit of whole numbers is left out, and 200 draws make it all but certain that
        // each of the three turns up.
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => Rng.Range(-1, 2)).Distinct().Order());
        Assert.Equal(0, Rng.Range(0, 0));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(Rng.Range(2f, 3f), 2f, 3f));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("GUI", 8)]
    [InlineData("TolvoNetworkHub", 31)]
    [InlineData("Nowhere", -1)]
    public void LayersAreKnownByTheNamesThatContentGivesThem(string name, int layer)
    {
        Assert.Equal(layer, Layers.Find(name));
        // An unknown layer must give an empty mask: C# uses only the low five bits of a shift, so
        // 1 << -1 would give layer 31.
        Assert.Equal(layer < 0 ? 0 : 1 << layer, Layers.Mask(name));
    }

    private string NextFrame()
    {
        Step();
        // "held" also stands for a button that is not down at all, as it covers each frame with
        // neither a press nor a release.
        var button = Input.WasMousePressed ? "down" : Input.WasMouseReleased ? "up" : "held";
        var touches = Input.Touches.ToArray().Select(touch => $"{touch.FingerId} {touch.Phase} {touch.Position.X}");
        return $"{Input.MousePosition.X} {button} | {string.Join(", ", touches)}";
    }
}
