namespace Tolvo.Engine.Tests;

public sealed class PreferencesFileTests : EngineTest
{
    private string FilePath => Path.Combine(DataFolder, "preferences.json");

    private string BackupPath => FilePath + ".backup";

    public static TheoryData<string> Damages => ["null", "{}", "[]", "truncated", "flipped byte", "folder"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileLosesNoFinishedQuestThatItsBackupHolds(string damage)
    {
        Preferences.SetInt("Quests", 7);
        Preferences.Save();

        Restart(between: () => Damage(damage));
        Assert.Equal(7, Preferences.GetInt("Quests"));
        Assert.Contains("preferences.json are damaged", Assert.Single(Problems));

        // The next write, even one the disk refuses, leaves the backup as good as it was.
        StepSeconds(1.1f);
        Restart(killed: true);
        Assert.Equal(7, Preferences.GetInt("Quests"));
    }

    [Fact]
    public void AnEmptyFileTheGameWroteItselfIsKeptAndAnOlderFileWithoutADigestReads()
    {
        Preferences.SetInt("Quests", 7);
        Preferences.Save();
        var withProgress = File.ReadAllBytes(FilePath);
        Preferences.DeleteAll();
        Preferences.Save();

        // A fresh start is not undone by a backup that a write broken off between the two files left behind.
        Restart(between: () => File.WriteAllBytes(BackupPath, withProgress));
        Assert.False(Preferences.HasKey("Quests"));

        Restart(between: () => File.WriteAllText(FilePath, """{"Quests": {"Int": 5}, "Name": {"String": "#Digest"}}"""));
        Assert.Equal((5, "#Digest"), (Preferences.GetInt("Quests"), Preferences.GetString("Name")));
        Assert.Empty(Problems);
        Assert.Throws<ArgumentException>(() => Preferences.SetString("#Digest", ""));
    }

    private void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(FilePath);
        File.Delete(FilePath);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(FilePath, bytes[..(bytes.Length / 2)]);
                break;
            case "flipped byte":
                // 7 becomes 5: still JSON, still a number, and only the digest tells.
                bytes[bytes.AsSpan().IndexOf(": 7"u8) + 2] ^= 2;
                File.WriteAllBytes(FilePath, bytes);
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            default:
                File.WriteAllText(FilePath, damage);
                break;
        }
    }
}
