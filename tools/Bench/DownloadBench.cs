/*
 * Makes a file of random bytes in a temporary folder, serves it over loopback and downloads it
 * through the game's own request code, checking speed, memory and content. Run prepares the
 * folder, runtime, manifest and server, then hands over to Measure, which steps a headless host
 * until the request ends. The MD5 taken while writing goes into the manifest and is compared with
 * the downloaded copy's at the end. The settings must point at the server before Measure
 * initialises the manifest.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using SundrelQuest.Tools.Serve;
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// Streams one large file from the content host on this machine, at the real frame rate, and reports the longest frame
/// and how far the process's memory grew meanwhile.
/// </summary>
internal static class DownloadBench
{
    private const string FilePath = "Bundles/Android/large.bundle";
    private const int ChunkBytes = 1 << 20;
    private const double FrameMs = 1000.0 / Time.StepsPerSecond;

    /// <summary>Frames longer than this would show as a hitch.</summary>
    private const double LongestFrameGoalMs = 50;

    /// <summary>What the download may add to the process's peak, whatever the file's size.</summary>
    private const long GrowthGoalBytes = 96L << 20;

    public static int Run(int megabytes)
    {
        var folder = Directory.CreateTempSubdirectory("sundrel-download-bench-");
        try
        {
            var served = Directory.CreateDirectory(Path.Combine(folder.FullName, "served")).FullName;
            Runtime.Start(GameLaunch.Headless(Path.Combine(folder.FullName, "data")) with { FirstScene = null, RunsLaunchHooks = false });
            var hash = WriteFile(Path.Combine(served, Application.Version, "dev", FilePath), megabytes);
            AtomicFile.WriteAllText(Path.Combine(served, Application.Version, "dev", ServerManifest.Filename),
                $"{{\"{FilePath}\": {{\"hash\": \"{hash}\"}}}}");
            using var server = new LoopbackServer(0, [new ContentService(served)]);
            // The settings are built from the running server's address, so they can only be set
            // once it is up.
            foreach (var (key, value) in new ContentService(served).SettingsFor(new Uri(server.Address, "content/")))
            {
                AppSettings.Set(key, value);
            }

            return Measure(Path.Combine(Files.PersistentAssets.Path, FilePath), hash, megabytes);
        }
        finally
        {
            Runtime.Quit();
            folder.Delete(recursive: true);
        }
    }

    private static int Measure(string destination, string hash, int megabytes)
    {
        var host = new HeadlessHost();
        ManifestManager.InitializeManifest();
        // The manifest is waited for here, ahead of the baseline, so its loading is not counted
        // against the download.
        host.StepUntil(() => ManifestManager.IsInitialized && !ManifestManager.IsInitializing, seconds: 30);
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var (baseline, peakBefore) = (process.WorkingSet64, process.PeakWorkingSet64);

        var request = RequestFactory.CreateRequest(FilePath);
        var ended = false;
        // Subscribed before the start, so that a request that completes at once is still noticed.
        request.OnCompleted += _ => ended = true;
        request.StartDownload();
        var (longestMs, frames, start) = (0.0, 0, Stopwatch.GetTimestamp());
        while (!ended && Stopwatch.GetElapsedTime(start).TotalMinutes < 5)
        {
            var frameStart = Stopwatch.GetTimestamp();
            host.Step();
            // Only the step is timed; the sleep below fills up the frame. A step longer than
            // FrameMs sleeps for zero, as Thread.Sleep rejects most negative spans.
            var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            (longestMs, frames) = (Math.Max(longestMs, ms), frames + 1);
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameMs - ms)));
        }

        // Process keeps the figures it last read, so without this the peak would be the old one.
        process.Refresh();
        // A peak never falls, so only what rises above the earlier one counts: from 300 MB to 340
        // MB is 40, and a download that stays below 300 gives 0.
        var growth = Math.Max(0, process.PeakWorkingSet64 - Math.Max(baseline, peakBefore));
        var arrived = File.Exists(destination) && Md5(destination) == hash;
        // Success is judged on bytes while the printed growth is cut to whole megabytes, so 96.5
        // MB prints as 96 and still misses the goal.
        return Summary.Print(new
        {
            megabytes,
            failure = request.FailReason.ToString(),
            arrived,
            seconds = Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 2),
            frames,
            longestFrameMs = Math.Round(longestMs, 2),
            baselineMegabytes = baseline >> 20,
            peakGrowthMegabytes = growth >> 20,
        }, succeeded: arrived && longestMs <= LongestFrameGoalMs && growth <= GrowthGoalBytes);
    }

    /// <summary>Writes a file of varied bytes a chunk at a time, and gives its MD5.</summary>
    private static string WriteFile(string path, int megabytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        var chunk = new byte[ChunkBytes];
        // Written and hashed by the chunk, as holding the whole file would raise the earlier peak
        // and hide the download's own growth.
        for (var index = 0; index < megabytes; index++)
        {
            RandomNumberGenerator.Fill(chunk);
            file.Write(chunk);
            digest.AppendData(chunk);
        }

        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    private static string Md5(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }
}
