/*
 * Tests where SaveManager keeps a value and what survives damage, failed writes and restarts.
 * Registered keys go to a signed file with a backup beside it, other keys to plain preferences,
 * and encrypted preferences take over when neither file can be used. Most tests save, call Restart
 * to begin a new run on the same data folder, and load again. What went wrong is read from the
 * telemetry queue through Reports and from the logged Problems.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Saving;

namespace Tolvo.Tests.Saving;

public sealed class SaveManagerTests : EngineTest
{
    private const string Stars = "Stars";

    /// <summary>The store, with the secure key registered as its owner does in every run.</summary>
    private static SaveManager Saves
    {
        get
        {
            // Registers the key on each access, so that it is also known to the manager that
            // follows a Restart. Tests about registration itself use SaveManager.Instance
            // directly.
            SaveManager.Instance.AddEncryptedKey(Stars);
            return SaveManager.Instance;
        }
    }

    /// <summary>
    /// Event types in the order of the queue, so the last element is the newest report.
    /// </summary>
    private static string[] Reports => [.. SaveManagerTelemetry.QueuedEvents.Select(report => report.Parameters["eventType"])];

    private string MainFile => Path.Combine(DataFolder, "files", "SaveManager", "appSaveFile.ssf");

    /// <summary>
    /// The suffix is added without a dot, which gives appSaveFile.ssfbackup.
    /// </summary>
    private string BackupFile => MainFile + "backup";

    [Fact]
    public void SecureValuesSurviveAChangeOfCulture()
    {
        // The values are chosen to break a careless format: an int that a float cannot hold
        // exactly, fractions, and text with quotes, an entity, a null character and an emoji.
        var values = new Dictionary<string, object>
        {
            ["chapter"] = int.MaxValue, ["hill"] = 0.1f, ["Ärger"] = "é \"&#65;\" \0 🌟", ["zero"] = -0f, ["tiny"] = 1e-30f,
        };
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Czech writes 0.1 with a comma, so a number formatted by the current culture would
            // not read back under en-US.
            CultureInfo.CurrentCulture = new CultureInfo("cs-CZ");
            foreach (var (key, value) in values)
            {
                Saves.AddEncryptedKey(key);
                // The test steps no frame after queueing these, so they must be written out in the
                // course of the Restart.
                Saves.SaveThreadSafe(key, value);
            }

            Restart(between: () => CultureInfo.CurrentCulture = new CultureInfo("en-US"));
            values.Keys.ToList().ForEach(Saves.AddEncryptedKey);

            // Each default differs from the value stored, which is why zero is loaded with 1f; a
            // lost value would show.
            Assert.Equal(
                values.Values,
                [
                    Saves.Load("chapter", 0), Saves.Load("hill", 0f), Saves.Load("Ärger", ""), Saves.Load("zero", 1f),
                    Saves.Load("tiny", 0f),
                ]);
            Assert.Empty(Reports);
            // The file starts with the UTF-8 byte order mark.
            Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(MainFile)[..3]);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests do not run under a
            // foreign culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void PausingSavesEverything()
    {
        Saves.Save(Stars, 7);
        Saves.Save("Music", true);

        Runtime.SetPaused(true);
        // Restarts as if the app had been killed, so the test leans on what the pause wrote.
        Restart(killed: true);

        Assert.Equal((7, true), (Saves.Load(Stars, 0), Saves.Load("Music", false)));
    }

    /// <summary>
    /// Pairs each damage with the event types it must report. A document that parses to an object
    /// but fails its signature gives MismatchedHash, and a path that cannot be read as a file gives
    /// an exception report. Text that is no usable document, or a missing file, gives none.
    /// </summary>
    public static TheoryData<string, string[]> Damages => new()
    {
        { "null", [] },
        { "{}", ["MismatchedHash"] },
        { "[]", [] },
        { "truncated", [] },
        { "flipped byte", ["MismatchedHash"] },
        { "emptied", [] },
        { "folder", ["SaveFileReadException"] },
        { "deleted", [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileLosesNothingThatItsBackupHolds(string damage, string[] reports)
    {
        Saves.Save(Stars, 7);
        Restart();
        var bytes = File.ReadAllBytes(MainFile);
        // The file is removed first, so that "folder" can take its path and "deleted" needs no
        // step of its own.
        File.Delete(MainFile);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(MainFile, bytes[..30]);
                break;
            case "flipped byte":
                // 7 becomes 9: the document still reads, and only its signature tells.
                bytes[bytes.AsSpan().IndexOf(":7"u8) + 1] ^= 0x0E;
                File.WriteAllBytes(MainFile, bytes);
                break;
            case "folder":
                Directory.CreateDirectory(MainFile);
                break;
            case "emptied":
                File.WriteAllText(MainFile, "");
                break;
            // Here the name of the damage is itself the content to write, as with "{}". The
            // pattern matches the names handled above too, so it has to stay last.
            case not "deleted":
                File.WriteAllText(MainFile, damage);
                break;
        }

        Assert.Equal(7, Saves.Load(Stars, 0));
        Assert.Equal(reports, Reports);
        // A missing file is a normal state and logs nothing; the other damages log a problem even
        // where no event is reported.
        Assert.Equal(damage != "deleted", Problems.Any(problem => problem.Contains("appSaveFile.ssf could not be read")));

        // The next save, even one the disk refuses, leaves the backup as good as it was.
        Saves.Save(Stars, Saves.Load(Stars, 0));
        Restart();
        Assert.Equal(7, Saves.Load(Stars, 0));
    }

    [Fact]
    public void AFileSignedInTheOlderWayReadsOnceAndIsSignedAnew()
    {
        // Builds a version 2 document by hand and signs it with the device identifier. Loading
        // from it must accept that signature and write the file again as version 3, without a call
        // to Save.
        var older = new Hashtable
        {
            ["Signed"] = new Hashtable { ["Data"] = new Hashtable { [Stars] = 7.0 }, ["Version"] = 2 },
        };
        SignedDocument.SetSignature(older, SignedDocument.ComputeSignature(older, [DeviceInfo.Identifier]));
        SignedDocument.WriteContentToFile(MainFile, older);

        Assert.Equal(7, Saves.Load(Stars, 0));
        var rewritten = SignedDocument.ReadContentFromFile(MainFile)!;
        Assert.Equal(3, SignedDocument.GetVersion(rewritten));
        Assert.True(SignedDocument.IsSignatureValid(rewritten, [DeviceInfo.Identifier]));
        Assert.Empty(Reports);
    }

    /// <summary>
    /// Pairs that look alike once their parts are simply joined or turned into text: "ab" with "c"
    /// against "a" with "bc", a list of "a" and "b" against "ab", the text "1" against the number
    /// 1. One pair changes a nested number.
    /// </summary>
    public static TheoryData<object, object> Forgeries => new()
    {
        { new Hashtable { ["ab"] = "c" }, new Hashtable { ["a"] = "bc" } },
        { new Hashtable { ["quests"] = new Hashtable { ["done"] = 46.0 } }, new Hashtable { ["quests"] = new Hashtable { ["done"] = 0.0 } } },
        { new Hashtable { ["path"] = new ArrayList { "a", "b" } }, new Hashtable { ["path"] = new ArrayList { "ab" } } },
        { new Hashtable { ["x"] = "1" }, new Hashtable { ["x"] = 1.0 } },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void TheSignatureTellsApartEveryChangeOfEntries(object signed, object forged)
    {
        var document = SignedDocument.InitializeContentFormat([DeviceInfo.Identifier]);
        // This is the table inside the document, not a copy, so filling it changes what the
        // signature covers.
        var data = SignedDocument.GetSignedDataHashtable(document)!;
        CopyInto(data, (Hashtable)signed);
        SignedDocument.SetSignature(document, SignedDocument.ComputeSignature(document, [DeviceInfo.Identifier]));
        // Proves the signature good before the change, so that the refusal below comes from the
        // forged entries.
        Assert.True(SignedDocument.IsSignatureValid(document, [DeviceInfo.Identifier]));

        CopyInto(data, (Hashtable)forged);
        Assert.False(SignedDocument.IsSignatureValid(document, [DeviceInfo.Identifier]));
    }

    [Fact]
    public void WithoutAUsableFileValuesGoToEncryptedPreferencesAndNoSecretIsReported()
    {
        Saves.AddEncryptedKey("TOLVO_UNIQUE_USER_ID");
        Saves.Save("TOLVO_UNIQUE_USER_ID", "private-id");
        Saves.Save(Stars, 7);
        Restart();
        // Changes the stored 7 to 9 without signing again. With the backup deleted as well, no
        // usable file is left.
        var forged = File.ReadAllText(MainFile).Replace(":7", ":9");
        File.WriteAllText(MainFile, forged);
        File.Delete(BackupFile);

        // The forged 9 must not come through; the load falls back to its default.
        Assert.Equal(0, Saves.Load(Stars, 0));
        Saves.Save(Stars, 2.5f);
        Restart();

        Assert.Equal(2.5f, Saves.Load(Stars, 0f));
        // The unusable file is left as it was, and the new value is not put under its plain name
        // in the preferences either.
        Assert.Equal(forged, File.ReadAllText(MainFile));
        Assert.False(Preferences.HasKey(Stars));
        // The report names the keys it concerns but must leave out the user identifier's value.
        var reported = SaveManagerTelemetry.QueuedEvents.Peek().Parameters["signedData"];
        Assert.Contains(Stars, reported);
        Assert.DoesNotContain("private-id", reported);
    }

    [Fact]
    public void AFailedWriteLosesNothingAlreadySaved()
    {
        Saves.Save(Stars, 7);
        Saves.Save();
        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(MainFile + ".tmp");

        Saves.Save(Stars, 8);
        Saves.Save();

        Assert.Equal(["SaveFileWriteException"], Reports);
        Assert.Contains("appSaveFile.ssf could not be written", Assert.Single(Problems));
        Restart();
        Assert.Equal(7, Saves.Load(Stars, 0));
        Assert.Throws<IOException>(() => new SignedSaveFile("").Save());
    }

    /// <summary>
    /// JSON has no notation for these numbers. The refused save logs one problem and leaves the
    /// earlier 1.5 in place.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANumberThatJsonCannotHoldIsRefused(float number)
    {
        Saves.Save(Stars, 1.5f);
        Saves.Save(Stars, number);
        Restart();

        Assert.Equal(1.5f, Saves.Load(Stars, 0f));
        Assert.Single(Problems);
    }

    /// <summary>
    /// An unsigned file is accepted if its version is 1 and it holds a fraction: 0.5 passes, while
    /// 5 or version 2 does not. An accepted file is signed during the load.
    /// </summary>
    [Theory]
    [InlineData("0.5", 1, true)]
    [InlineData("5", 1, false)]
    [InlineData("0.5", 2, false)]
    public void OnlyAVersionOneFileWithFractionsIsTakenOnTrust(string value, int version, bool isTaken)
    {
        // With three dollar signs, three braces mark a value to insert and shorter runs stay JSON.
        AtomicFile.WriteAllText(MainFile, $$$"""{"Signed": {"Data": {"Stars": {{{value}}}}, "Version": {{{version}}}}}""");

        Assert.Equal(isTaken ? 0.5f : 0f, Saves.Load(Stars, 0f));
        Assert.Equal(isTaken, File.ReadAllText(MainFile).Contains("Signature"));
    }

    /// <summary>
    /// A legacy value wins over the saved 7, and the text "3" converts to a number. An empty object
    /// counts as a success that changes nothing. Cut-off text or an array is a failure, and then
    /// the file is kept.
    /// </summary>
    [Theory]
    [InlineData("files", """{"Stars": 3}""", 3, "ModuleUpdateSuccess")]
    [InlineData("external", """{"Stars": "3"}""", 3, "ModuleUpdateSuccess")]
    [InlineData("files", "{}", 7, "ModuleUpdateSuccess")]
    [InlineData("files", """{"Stars": """, 7, "ModuleUpdateFailure")]
    [InlineData("files", "[3]", 7, "ModuleUpdateFailure")]
    public void OnlyAReadableLegacyFileReplacesTheData(string folder, string legacy, int expected, string report)
    {
        var legacyFile = Path.Combine(DataFolder, folder, "SaveManager", "appSaveFile.tvesf");
        Saves.Save(Stars, 7);
        // Written between the runs, so that the new run finds it beside data already saved.
        Restart(between: () => AtomicFile.WriteAllText(legacyFile, legacy));

        Assert.Equal(expected, Saves.Load(Stars, 0));
        Assert.Equal(report, Reports[^1]);
        Assert.Equal(report == "ModuleUpdateFailure", File.Exists(legacyFile));
    }

    [Fact]
    public void AValueLivesWhereItsKeyBelongsAtTheTime()
    {
        var saves = SaveManager.Instance;
        saves.Save(Stars, int.MaxValue);
        // Registering a key moves its existing value out of the plain preferences. The
        // int.MaxValue loaded below shows that no digit was lost on the way.
        saves.AddEncryptedKey(Stars);
        Assert.False(Preferences.HasKey(Stars));

        saves.Reset();
        Assert.Equal(int.MaxValue, saves.Load(Stars, 0));

        // Remove also ends the registration, so the next save of the same key goes to plain
        // preferences.
        saves.Remove(Stars);
        saves.Save(Stars, 1);
        Assert.Equal((1, false), (Preferences.GetInt(Stars), saves.ContainsEncryptedKey(Stars)));
    }

    [Fact]
    public void OverridesWinUnlessTheyDoNotConvert()
    {
        Saves.Save(Stars, 7);
        Saves.Overrides[Stars] = "5";
        // Load converts the override "5" to a number, while LoadLocal passes over it and gives the
        // saved 7.
        Assert.Equal((5, 7), (Saves.Load(Stars, 0), Saves.LoadLocal(Stars, 0)));

        Saves.Overrides[Stars] = "abc";
        Assert.Equal(7, Saves.Load(Stars, 0));
        Assert.Contains("Override Stars is invalid!", Assert.Single(Problems));
    }

    [Fact]
    public void QueuedValuesAreSavedOneAFrame()
    {
        Saves.SaveThreadSafe(Stars, 1);
        Saves.SaveThreadSafe(Stars, 2.5);
        Saves.SaveThreadSafe(Stars, 3);

        // Each element steps one frame before it loads. The double 2.5 uses up the second frame
        // but leaves 1 in place, and 3 arrives in the third.
        Assert.Equal([1, 1, 3], Enumerable.Range(0, 3).Select(_ =>
        {
            Step();
            return Saves.Load(Stars, 0);
        }));
    }

    [Fact]
    public void AHookThatNestsOrThrowsDoesNotStopSaving()
    {
        // The hook adds one per run, so the 2 loaded at the end counts two runs over the save and
        // the restart. The Save inside it must not set the hook off without end.
        Saves.SaveImpl += () =>
        {
            Saves.Save(Stars, Saves.Load(Stars, 0) + 1);
            Saves.Save();
            throw new InvalidOperationException();
        };

        Saves.Save();
        Restart();

        Assert.Equal(2, Saves.Load(Stars, 0));
    }

    [Fact]
    public void EncryptedPreferencesKeepTheirStoredFormat()
    {
        AppSettings.Set("Saving.PreferenceSaltPrefix", "<");
        AppSettings.Set("Saving.PreferenceSaltSuffix", ">");
        // The preference name is the hex SHA-1 of prefix, device identifier, key and suffix,
        // joined in that order.
        var name = Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes($"<{DeviceInfo.Identifier}Twelve chars>")));

        EncryptedPreferences.SetValue("Twelve chars", "café");

        // The decrypted text is 12, the length of the key, then the value and the device
        // identifier. The é is kept as a question mark, and stored data depends on this layout.
        Assert.Equal($"12caf?{DeviceInfo.Identifier}", EncryptedPreferences.Decrypt(Preferences.GetString(name)));
        Assert.Equal("caf?", EncryptedPreferences.GetValue("Twelve chars"));
    }

    private static void CopyInto(Hashtable data, Hashtable entries)
    {
        // Refills the given table in place, because the document holds a reference to that very
        // table.
        data.Clear();
        foreach (DictionaryEntry entry in entries)
        {
            data[entry.Key] = entry.Value;
        }
    }
}
