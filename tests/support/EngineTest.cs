using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvo.Testing;

/// <summary>The base of tests that need an engine: each gets a fresh headless one, with the real content and an empty data folder.</summary>
public abstract class EngineTest : IDisposable
{
    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<Assembly, (Assembly[] Assemblies, StaticSnapshot Statics)> Apps = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("tolvo-test-").FullName;
    private readonly ConcurrentQueue<LogEntry> _logs = new();
    private readonly StaticSnapshot _statics;

    /// <param name="configure">Changes the options; by default no launch hook runs and no scene is loaded.</param>
    protected EngineTest(Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        (var assemblies, _statics) = Apps.GetOrAdd(GetType().Assembly, Survey);
        Options = new RuntimeOptions
        {
            DataFolder = DataFolder,
            ContentFolders = [.. ContentFolders.Locate(), FixtureFolder],
            Assemblies = assemblies,
            RunsLaunchHooks = false,
            Seed = 1,
        };
        Options = configure?.Invoke(Options) ?? Options;
        Launch(Runtime.Start);
    }

    /// <summary>Steps the clock and plays touches.</summary>
    protected HeadlessHost Host { get; } = new();

    /// <summary>What the next <see cref="Restart"/> launches with.</summary>
    protected RuntimeOptions Options { get; set; }

    protected string DataFolder => Path.Combine(_folder, "data");

    /// <summary>Everything logged since the test began.</summary>
    protected IReadOnlyCollection<LogEntry> Logs => _logs;

    /// <summary>The logged warnings, errors and exceptions, as text.</summary>
    protected string[] Problems => [.. _logs.Where(entry => entry.Level > LogLevel.Info).Select(entry => entry.ToString())];

    private string FixtureFolder => Path.Combine(_folder, "content");

    public virtual void Dispose()
    {
        Runtime.Quit();
        _statics.Restore();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes an active root object with one component.</summary>
    protected static T Spawn<T>(string? name = null) where T : Component => new SceneObject(name ?? typeof(T).Name).AddComponent<T>();

    protected void Step(int frames = 1) => Host.Step(frames);

    protected void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, and fails the test if the game seconds run out first.</summary>
    protected void StepUntil(Func<bool> condition, float seconds = 10f)
    {
        if (!Host.StepUntil(condition, seconds))
        {
            throw new TimeoutException($"Still waiting after {seconds} game seconds. Logged:\n{string.Join('\n', Problems)}");
        }
    }

    /// <summary>Adds a content file, such as "Prefabs/Box.yaml", which hides a real one that has not been loaded yet.</summary>
    protected void AddContent(string path, string text) => AddContent(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="AddContent(string, string)"/>
    protected void AddContent(string path, byte[] bytes)
    {
        var file = Path.Combine(FixtureFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        ContentIndex.Add(FixtureFolder, file);
    }

    /// <summary>Brings a template written in the test to life.</summary>
    protected SceneObject Build(string yaml)
    {
        var path = $"Fixtures/Fixture{Guid.NewGuid():N}";
        AddContent(path + ContentIndex.DocumentExtension, yaml);
        return (SceneObject)EngineObject.Instantiate(Resources.Find(path, typeof(SceneObject))!);
    }

    protected void ClearLogs() => _logs.Clear();

    /// <summary>Ends the app and launches it again, as a new process would, on the same data folder.</summary>
    /// <param name="killed">Whether the app gets no chance to run its quit hooks.</param>
    /// <param name="between">Runs while the app is down.</param>
    /// <param name="start">Starts the app in place of <see cref="Runtime.Start"/>, as a host does.</param>
    protected void Restart(bool killed = false, Action? between = null, Action<RuntimeOptions>? start = null)
    {
        if (!killed)
        {
            Runtime.Quit();
        }

        between?.Invoke();
        Launch(start ?? Runtime.Start);
    }

    /// <summary>Our assemblies are those beside the tests that build on the engine.</summary>
    private static (Assembly[], StaticSnapshot) Survey(Assembly tests)
    {
        Assembly[] assemblies = [.. Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name.Split('.') is ["Tolvo" or "SundrelQuest", ..] and not [.., "Tools" or "Pipeline"])
            .Order(StringComparer.Ordinal).Select(Assembly.Load)];
        return (assemblies, new StaticSnapshot(assemblies.Except([tests])));
    }

    private void Launch(Action<RuntimeOptions> start)
    {
        _statics.Restore();
        Log.Written += _logs.Enqueue;
        start(Options);
    }
}
