/*
 * Checks that the locale update turns a language saved as a number into a locale that survives a
 * restart and deletes the number, but leaves a number it does not migrate in place under English.
 */
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.UpdatingUtility;

namespace Tolvo.Tests.Initialization;

public sealed class LocaleUpdateTests : EngineTest
{
    private const string Key = "LOCALIZATION_LANGUAGE";

    [Theory]
    [InlineData(14, true, "fr")]
    [InlineData(42, false, "en")]
    [InlineData(50, false, "en")]
    public void AKnownLanguageNumberIsMigratedOnceAndForGood(int number, bool isMigrated, string language)
    {
        var localization = StartLocalization();
        SaveManager.Instance.Save(Key, number);

        // The second call returns false in each row: after a migration the key is gone, and a
        // refused number such as 42 is refused again although its key remains.
        Assert.Equal(isMigrated, LocaleUpdateInitializer.SetLocaleUponVersionUpdate());
        Assert.False(LocaleUpdateInitializer.SetLocaleUponVersionUpdate());
        Assert.Equal((language, !isMigrated), (localization.Locale!.ID, SaveManager.Instance.ContainsKey(Key)));

        Restart();
        Assert.Equal(language, StartLocalization().Locale!.ID);
    }

    private static ILocalizationService StartLocalization()
    {
        SaveManager.PrewarmInstance();
        DataAsset.Create<LocalizationInitializer>().Initialize();
        return CoreServices.Get<ILocalizationService>()!;
    }
}
