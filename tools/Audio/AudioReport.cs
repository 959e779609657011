using System.Collections.Concurrent;
using System.CommandLine;

namespace SundrelQuest.Tools.Audio;

/// <summary>
/// The verb "audio report": measures every rendered sound (its loudness, its clipped samples and, for a loop, its seam)
/// and has a speech recogniser hear every voice line, to count the words it gets wrong.
/// </summary>
internal static class AudioReport
{
    /// <summary>A sample this close to full scale has been clipped.</summary>
    private const float FullScale = 0.9999f;

    /// <summary>A seam this many times the largest step beside it is heard as a click.</summary>
    private const double AudibleSeam = 2;

    /// <summary>A sound this many decibels louder than it is levelled to was rendered before its level was set.</summary>
    private const double AboveItsLevel = 1;

    /// <summary>The machine is shared, and the recogniser takes seconds a line.</summary>
    private const int Workers = 4;

    public static Command Create()
    {
        var command = new Command("report", "Measures loudness, clipping and loop seams, and how well a recogniser hears each line.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var audio = Path.Combine(ContentFolders.Locate()[0], "Audio");
        try
        {
            var dictionary = Recogniser.Dictionary();
            var jobs = SoundJobs.Find(audio).Where(job => File.Exists(job.Output)).ToList();
            using var workshop = new Workshop();
            var measured = new ConcurrentBag<Measurement>();
            Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Workers }, job => measured.Add(Measure(job, dictionary, workshop)));
            return Print([.. measured.OrderBy(measurement => measurement.Job.Output, StringComparer.Ordinal)], audio);
        }
        catch (Exception problem) when (problem is AudioException or ContentException or AggregateException)
        {
            return Summary.Print(new { error = (problem as AggregateException)?.InnerException?.Message ?? problem.Message }, succeeded: false);
        }
    }

    private static Measurement Measure(SoundJob job, IReadOnlySet<string> dictionary, Workshop workshop)
    {
        var samples = Samples.Read(job.Output, workshop);
        var clipped = samples.Values.Count(value => Math.Abs(value) >= FullScale);
        var seam = job.Kind == SoundKind.Loop ? LoopSeam.Ratio(samples) : (double?)null;
        Heard? heard = null;
        if (job.Words is { } words)
        {
            var text = Recogniser.Hear(job.Output, workshop);
            var (errors, counted) = WordErrors.Count(words, text, dictionary);
            heard = new Heard(text, errors, counted);
        }

        return new Measurement(job, Loudness.Integrated(samples), clipped, seam, heard);
    }

    private static int Print(List<Measurement> measured, string audio)
    {
        string Name(Measurement measurement) => Path.GetRelativePath(audio, measurement.Job.Output).Replace('\\', '/');

        foreach (var line in measured.Where(measurement => measurement.Heard is { Errors: > 0 })
            .OrderByDescending(measurement => (double)measurement.Heard!.Errors / Math.Max(1, measurement.Heard.Words)))
        {
            Console.Error.WriteLine($"{Name(line)}: {line.Heard!.Errors} of {line.Heard.Words} words wrong. Written \"{line.Job.Words}\", heard \"{line.Heard.Text}\".");
        }

        foreach (var sound in measured.Where(measurement => measurement.Clipped > 0 || measurement.Seam > AudibleSeam))
        {
            Console.Error.WriteLine($"{Name(sound)}: {sound.Clipped} clipped samples, seam {sound.Seam:0.00}.");
        }

        var overLevel = measured.Where(measurement => measurement.Lufs > measurement.Job.Loudness + AboveItsLevel).ToList();
        foreach (var sound in overLevel)
        {
            Console.Error.WriteLine($"{Name(sound)}: {Round(sound.Lufs)} LUFS, louder than the {sound.Job.Loudness} it is levelled to; render it again.");
        }

        var lines = measured.Select(measurement => measurement.Heard).OfType<Heard>().ToList();
        var (errors, words) = (lines.Sum(line => line.Errors), lines.Sum(line => line.Words));
        var worstSeam = measured.Where(measurement => measurement.Seam is not null).MaxBy(measurement => measurement.Seam);
        return Summary.Print(
            new
            {
                sounds = measured.Count,
                loudness = measured.GroupBy(measurement => Name(measurement).Split('/')[0]).ToDictionary(
                    group => group.Key,
                    group => new
                    {
                        lufsMin = Round(group.Min(m => m.Lufs)),
                        quietest = Name(group.MinBy(m => m.Lufs)!),
                        lufsMax = Round(group.Max(m => m.Lufs)),
                        loudest = Name(group.MaxBy(m => m.Lufs)!),
                        count = group.Count(),
                    }),
                louderThanLevelled = overLevel.Count,
                clippedSamples = measured.Sum(measurement => measurement.Clipped),
                clippedSounds = measured.Count(measurement => measurement.Clipped > 0),
                loops = measured.Count(measurement => measurement.Seam is not null),
                worstSeam = worstSeam is null ? null : new { sound = Name(worstSeam), ratio = Round(worstSeam.Seam!.Value) },
                lines = lines.Count,
                words,
                wordErrors = errors,
                wordErrorRate = words == 0 ? 0 : Math.Round((double)errors / words, 4),
            },
            succeeded: true);
    }

    private static double Round(double value) => Math.Round(value, 2);

    /// <summary>What was measured of one sound.</summary>
    private sealed record Measurement(SoundJob Job, double Lufs, int Clipped, double? Seam, Heard? Heard);

    /// <summary>What the recogniser made of a line, and how many of its known words it got wrong.</summary>
    private sealed record Heard(string Text, int Errors, int Words);
}
