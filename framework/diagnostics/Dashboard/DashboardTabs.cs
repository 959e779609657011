using Tolvo.Debugging.Dashboard.Console;
using Tolvo.Debugging.Dashboard.Statistics;

namespace Tolvo.Debugging.Dashboard;

/// <summary>
/// Every kind of tab the app has, in the order the dashboard makes them and lists them. The diagnostics' own tabs come
/// first; a module that defines a tab adds its kind once, at launch.
/// </summary>
public static class DashboardTabs
{
    private static readonly List<(Type Kind, Func<IContent> Make)> s_kinds = [];

    static DashboardTabs()
    {
        Register<HomeTab>();
        Register<StatisticsTab>();
        Register<EngineConsoleTab>();
        Register<ExampleContentTab>();
        Register<ExampleElementTab>();
    }

    /// <summary>A maker of each kind of tab, in registration order.</summary>
    public static IEnumerable<Func<IContent>> Factories => s_kinds.Select(kind => kind.Make);

    /// <summary>Adds a kind of tab after those already known; a second call for the same kind adds nothing.</summary>
    public static void Register<TTab>() where TTab : IContent, new()
    {
        if (!s_kinds.Exists(kind => kind.Kind == typeof(TTab)))
        {
            s_kinds.Add((typeof(TTab), static () => new TTab()));
        }
    }
}
