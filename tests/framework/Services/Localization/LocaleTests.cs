/*
 * Checks how locale tags, old identifiers and folder names are converted into one another, and how
 * a locale's parts are filled in from the language, script and region tables.
 */
using System.Globalization;
using Tolvo.Localization;

namespace Tolvo.Tests.Services;

public sealed class LocaleTests : EngineTest
{
    /// <summary>
    /// Script and region may be swapped and in any case. The first script and region win, a numeric
    /// region becomes letters where it has them (250 gives FR, 419 stays), and without a known
    /// language there is no locale.
    /// </summary>
    [Theory]
    [InlineData("EN-us", "en-US")]
    [InlineData("zh-cn-hans", "zh-Hans-CN")]
    [InlineData("en-Latn-Cyrl-US-GB", "en-Latn-US")]
    [InlineData("es-419", "es-419")]
    [InlineData("fr-250", "fr-FR")]
    [InlineData("en-x--7-US,GB-", "en")]
    [InlineData("xx-US", null)]
    [InlineData("", null)]
    [InlineData("12", null)]
    [InlineData("None", null)]
    public void TagsAreReadIntoTheirCanonicalForm(string tag, string? id) => Assert.Equal(id, Locale.Parse(tag)?.ID);

    [Fact]
    public void PartsAreCompletedFromTheTables()
    {
        var locale = Locale.Parse("fr-Latn-CA")!;

        Assert.Equal("Language (Alpha2=FR, Alpha3B=FRE, Alpha3T=FRA, Name=\"French\")", locale.Language.ToString());
        Assert.Equal("Region (Alpha2=CA, Alpha3=CAN, Name=\"Canada\", Numeric=_124)", locale.Region.ToString());
        Assert.Equal("Latin", locale.Script.Name);
        // Only a three-letter code is given here, so the ID is built from that.
        Assert.Equal("fil", new Locale(new Language(default, LanguageCodes.ISO6392.Alpha3B.FIL)).ID);
    }

    [Theory]
    [InlineData("IT_IT", "it-IT", "IT_IT")]
    [InlineData("ES_LA", "es-419", "ES_LA")]
    [InlineData("ZH_HANS", "zh-Hans", "ZH")]
    [InlineData("ZH_HANT", "zh-Hant", "ZH_HANT")]
    public void OldIdentifiersAndFoldersDoNotDependOnTheCulture(string old, string id, string folder)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.True(LegacyLocaleUtility.IsLegacyLanguageCode(old));
            Assert.False(LegacyLocaleUtility.IsLegacyLanguageCode(id));
            Assert.Equal(id, LegacyLocaleUtility.GetProperLanguageString(old));
            Assert.Equal(folder, XmlContentProvider.GetTolvoLocaleID(Locale.Parse(id)!));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
