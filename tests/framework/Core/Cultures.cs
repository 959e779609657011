using System.Globalization;

namespace Tolvo.Tests.Core;

/// <summary>Runs code under the system cultures whose number and case rules differ most from the invariant ones.</summary>
internal static class Cultures
{
    /// <summary>German writes 1,5 and groups with points; Turkish upper-cases i to İ.</summary>
    public static readonly string[] Tricky = ["", "de-DE", "tr-TR"];

    public static TheoryData<string> All => [.. Tricky];

    public static T Under<T>(string name, Func<T> run)
    {
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
            return run();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }

    public static void Under(string name, Action run) => Under(name, () =>
    {
        run();
        return 0;
    });

    /// <summary>The results under every tricky culture, which a test expects to be alike.</summary>
    public static T[] Each<T>(Func<T> run) => [.. Tricky.Select(name => Under(name, run))];
}
