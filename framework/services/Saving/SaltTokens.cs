namespace Tolvo.Saving;

/// <summary>The texts that frame the input of a digest. Changing the settings behind them voids every existing save.</summary>
internal readonly record struct SaltTokens(string Prefix, string Suffix)
{
    public static SaltTokens SaveFile => FromSettings("Saving.FileSalt");

    public static SaltTokens PreferenceNames => FromSettings("Saving.PreferenceSalt");

    public string Frame(string text) => Prefix + text + Suffix;

    private static SaltTokens FromSettings(string name) =>
        new(AppSettings.GetString(name + nameof(Prefix)), AppSettings.GetString(name + nameof(Suffix)));
}
