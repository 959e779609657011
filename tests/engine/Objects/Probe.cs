/*
 * Appends a word to a journal as its hooks run, so a test can compare the order of calls with the
 * one it expects.
 */
namespace Tolvo.Engine.Tests;

/// <summary>Writes each of its hooks into a journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public bool FailsEachFrame { get; set; }

    public Action? WhenDestroyed { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    /// <summary>
    /// The throw happens while the argument is worked out, before Note runs, so a failing frame
    /// leaves no entry.
    /// </summary>
    protected override void OnFrame() => Note(FailsEachFrame ? throw new InvalidOperationException("broken") : "frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        // Runs after "destroy" is noted, so the callback finds it in the journal.
        WhenDestroyed?.Invoke();
    }

    protected override void OnAppPause(bool paused) => Preferences.SetInt("Paused", paused ? 1 : 0);

    /// <summary>Receives messages by name.</summary>
    private void Hear(string text) => Note(text);

    private void Note(string hook) => Journal.Add(hook);
}
