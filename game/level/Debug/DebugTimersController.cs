/*
 * Holds run times in memory, in one list per pair of obstacle name and microgame, and derives the
 * last time, the average and a text report from them. Adding appends an entry for a new run, while
 * setting overwrites the newest entry, so a run's time can be reported repeatedly without counting
 * as several runs. The readers look a pair up through Times, which creates nothing, so asking
 * about an unknown pair doesn't add it to the report.
 */
using System.Globalization;
using System.Text;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Keeps, for each obstacle and microgame, how long every run took, so that a developer can tune the time limits.</summary>
public class DebugTimersController : SingletonComponent<DebugTimersController>
{
    private readonly Dictionary<string, Dictionary<eMicrogame, List<float>>> m_MicrogameCompletionTimes = [];

    public void AddMicrogameCompletionTime(string obstacleName, eMicrogame microgame, float time)
    {
        if (!m_MicrogameCompletionTimes.TryGetValue(obstacleName, out var byMicrogame))
        {
            m_MicrogameCompletionTimes[obstacleName] = byMicrogame = [];
        }

        if (!byMicrogame.TryGetValue(microgame, out var times))
        {
            byMicrogame[microgame] = times = [];
        }

        times.Add(time);
    }

    /// <summary>Updates the run under way; the first report of a pair starts its list.</summary>
    public void SetLastMicrogameCompletionTime(string obstacleName, eMicrogame microgame, float time)
    {
        // With times 4 and 6, a report of 7 leaves 4 and 7, still two runs.
        if (Times(obstacleName, microgame) is { Count: > 0 } times)
        {
            times[^1] = time;
        }
        else
        {
            AddMicrogameCompletionTime(obstacleName, microgame, time);
        }
    }

    /// <summary>
    /// Returns 0 when the pair has no run yet, which a caller can't tell from a recorded time of 0.
    /// </summary>
    public float GetLastMicrogameCompletionTime(string obstacleName, eMicrogame microgame) =>
        Times(obstacleName, microgame) is { Count: > 0 } times ? times[^1] : 0f;

    /// <summary>
    /// Times 4 and 7 give 5.5. The count check keeps an empty list from dividing zero by zero,
    /// which would give NaN.
    /// </summary>
    public float GetAverageMicrogameCompletionTime(string obstacleName, eMicrogame microgame) =>
        Times(obstacleName, microgame) is { Count: > 0 } times ? times.Sum() / times.Count : 0f;

    /// <summary>The report: each obstacle after " @", each of its microgames after " ^ ", lines ended by " /".</summary>
    public string GetObstacleTimerDebugText()
    {
        // DebugTimersText turns " /" into a line break and "^" into two spaces, so a change of
        // these markers has to be made there too.
        var text = new StringBuilder(" / /");
        if (m_MicrogameCompletionTimes.Count == 0)
        {
            return text.Append(" Play a microgame to add data here!").ToString();
        }

        foreach (var (obstacle, byMicrogame) in m_MicrogameCompletionTimes)
        {
            text.Append(" @").Append(obstacle).Append(" /");
            foreach (var (microgame, times) in byMicrogame)
            {
                // The invariant culture keeps the point as decimal sign on every device: 5.5 reads
                // 5.50.
                var average = GetAverageMicrogameCompletionTime(obstacle, microgame).ToString("0.00", CultureInfo.InvariantCulture);
                text.Append(" ^ ").Append(microgame.ToString().ToPascalCaseInvariant()).Append(" /");
                text.Append(" ^ ^ ").Append(average).Append("s in ").Append(times.Count).Append(" runs /");
            }

            text.Append(" /");
        }

        return text.ToString();
    }

    /// <summary>
    /// Null if either the obstacle or the microgame is unknown; callers treat that like an empty
    /// list.
    /// </summary>
    private List<float>? Times(string obstacleName, eMicrogame microgame) =>
        m_MicrogameCompletionTimes.TryGetValue(obstacleName, out var byMicrogame) ? byMicrogame.GetValueOrDefault(microgame) : null;
}
