using System.Globalization;
using Tolvo.Debugging.Dashboard.Statistics.Profilers;
using Tolvo.Debugging.Dashboard.Statistics.UI;

namespace Tolvo.Debugging.Dashboard.Statistics;

/// <summary>The counters recording now, by id, and the overlay that shows them over the game.</summary>
public static class Statistics
{
    /// <summary>How many frames a counter averages over unless the tab sets another number.</summary>
    public const int DefaultSamplingSize = 500;

    private static readonly string[] s_defaultProfilersList =
        [IdOf<VerticesCountRecorder>(), IdOf<TrianglesCountRecorder>(), IdOf<TotalUsedMemoryRecorder>()];

    private static readonly Dictionary<string, TolvoProfilerRecorder> s_profilers = [];
    private static StatisticsOverlay? s_overlay;

    /// <summary>Every kind of counter, in the order the tab lists them, by id.</summary>
    public static IReadOnlyList<Type> RecorderKinds { get; } =
        [.. typeof(TolvoProfilerRecorder).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(TolvoProfilerRecorder)) && !type.IsAbstract)];

    /// <summary>How many frames each counter started from now on averages over.</summary>
    public static int SamplingSize { get; set; } = DefaultSamplingSize;

    /// <summary>The counters the Statistics tab starts when asked for its defaults, by id.</summary>
    public static IReadOnlyList<string> DefaultProfilers => s_defaultProfilersList;

    /// <summary>The overlay in the current scene, or null.</summary>
    public static StatisticsOverlay? Overlay => s_overlay.Exists() ? s_overlay : null;

    /// <summary>A recorder's id: its class's full name.</summary>
    public static string IdOf(Type kind) => kind.FullName!;

    /// <summary>The id of a kind of counter.</summary>
    public static string IdOf<T>() where T : TolvoProfilerRecorder => IdOf(typeof(T));

    /// <summary>Whether the counter of that id is recording.</summary>
    public static bool IsRecorderCurrentlyActive(string id) => s_profilers.ContainsKey(id);

    /// <summary>The ids of the counters recording now.</summary>
    public static IEnumerable<string> GetProfilerIds() => s_profilers.Keys;

    /// <summary>The name the overlay labels the counter with; empty for one not recording.</summary>
    public static string GetLabelNameForId(string id) => s_profilers.TryGetValue(id, out var recorder) ? recorder.Key : "";

    /// <summary>The counter's average to two places, in the invariant culture; empty for one not recording.</summary>
    public static string GetUpdatedDataForId(string id) =>
        s_profilers.TryGetValue(id, out var recorder)
            ? Math.Round(recorder.GetAsAverage(), 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
            : "";

    /// <summary>Records the default counters and only those.</summary>
    public static void EnableDefaultOptions() => UpdateProfilerList(s_defaultProfilersList);

    /// <summary>Stops the counters not listed and starts those listed that do not run yet; unknown ids are skipped.</summary>
    public static void UpdateProfilerList(IEnumerable<string> ids)
    {
        var wanted = ids.ToList();
        foreach (var id in s_profilers.Keys.Where(id => !wanted.Contains(id)).ToArray())
        {
            s_profilers[id].Stop();
            s_profilers.Remove(id);
            Overlay?.StopDisplayingProfiler(id);
        }

        foreach (var id in wanted)
        {
            if (s_profilers.ContainsKey(id) || RecorderKinds.FirstOrDefault(kind => IdOf(kind) == id) is not { } kind)
            {
                continue;
            }

            var recorder = (TolvoProfilerRecorder)Activator.CreateInstance(kind)!;
            recorder.Initialize();
            if (SamplingSize > 0)
            {
                recorder.SetSamplingSize = SamplingSize;
            }

            recorder.Start();
            s_profilers[id] = recorder;
        }
    }

    /// <summary>Shows the overlay in the current scene, or gives the one there labels for new counters.</summary>
    public static void SetupVisualOverlay()
    {
        if (Overlay is { } overlay)
        {
            overlay.UpdateVisuals();
            return;
        }

        s_overlay = new SceneObject(nameof(StatisticsOverlay)).AddComponent<StatisticsOverlay>();
    }

    /// <summary>Takes the overlay out of the scene; the counters go on recording.</summary>
    public static void DestroyVisuals()
    {
        if (Overlay is { } overlay)
        {
            EngineObject.Destroy(overlay.SceneObject);
        }

        s_overlay = null;
    }

    /// <summary>Stops every counter and leaves them listed.</summary>
    public static void StopAllProfilers()
    {
        foreach (var recorder in s_profilers.Values)
        {
            recorder.Stop();
        }
    }
}
