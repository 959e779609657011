using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Everything that a host tells the engine about a run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder that holds everything the app writes.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The roots of the content; a file in a later one hides its namesake in an earlier one.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [];

    /// <summary>The assemblies, beside the engine's, in which content finds its types and the engine its launch hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>
    /// Whether methods marked <see cref="RunAtLaunchAttribute"/> run. Tools that only look at content turn it off; the
    /// <see cref="LaunchMoment.Earliest"/> ones still run, since they only register what the content may name.
    /// </summary>
    public bool RunsLaunchHooks { get; init; } = true;

    /// <summary>Runs before the launch hooks, for the host to plug in its devices.</summary>
    public Action? Prepare { get; init; }

    /// <summary>The scene loaded at launch; without one the run begins in an empty scene.</summary>
    public string? FirstScene { get; init; }

    /// <summary>A JSON file whose values hold over the shipped <see cref="AppSettings"/>.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>The seed of the engine's random numbers, so that a run can be replayed.</summary>
    public int Seed { get; init; }

    /// <summary>The wall clock the app reads; by default one that starts at noon on 15 January 2026 and moves with the steps.</summary>
    public TimeProvider Clock { get; init; } = new SteppedClock(new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The logical screen in pixels, fixed for the run.</summary>
    public int ScreenWidth { get; init; } = 1366;

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; init; } = 768;

    /// <summary>
    /// The logical screen's density. At 132 art is chosen at its own size, and the screen measures as a tablet's, as a
    /// desktop window should; the real pixels behind it change neither.
    /// </summary>
    public float Dpi { get; init; } = 132f;
}
