/*
 * Holds one callback at a time: Arm loads it, Tick counts its seconds down and runs it, and Finish
 * clears it, also ending a wait early.
 */
namespace Tolvo.Core;

/// <summary>A callback that waits for its time. It is complete once it has run or was cancelled.</summary>
internal sealed class TimeDelayedCall
{
    private Action? _callback;
    private float _secondsRemaining;

    public bool IsComplete { get; private set; } = true;

    public bool IsRunning { get; private set; }

    public ushort ID { get; private set; }

    public string? Tag { get; private set; }

    public void Arm(ushort id, float seconds, Action? callback, string? tag) =>
        (ID, _secondsRemaining, _callback, Tag, IsComplete) = (id, seconds, callback, tag, false);

    public void Finish() => (_callback, IsComplete) = (null, true);

    public void Tick(float deltaTime)
    {
        _secondsRemaining -= deltaTime;
        // Armed with 0.5 seconds and ticked by 0.2, it runs on the third tick, at about -0.1; a
        // remainder of exactly 0 runs too.
        if (_secondsRemaining > 0f)
        {
            return;
        }

        // The local copy still names the callback in the error log if the callback itself calls
        // Finish, which nulls the field.
        var callback = _callback;
        try
        {
            IsRunning = true;
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to invoke delayed call '{DisplayName(callback!)}' as an exception was thrown.");
            Log.Exception(exception);
        }

        IsRunning = false;
        Finish();
    }

    /// <summary>
    /// A static method's delegate can have no target, hence the fallback text.
    /// </summary>
    private static string DisplayName(Action callback) => BuildInfo.IsDevelopmentBuild
        ? $"{callback.Target ?? "Static"}:{callback.Method.DeclaringType}:{callback.Method.Name}()"
        : "[Non-Debug Build]";
}
