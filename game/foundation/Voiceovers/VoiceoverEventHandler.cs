using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>Turns the game events of the subjects it observes into voiceovers: the code that knows something happened never chooses what is said.</summary>
public abstract class VoiceoverEventHandler : SubjectObserver
{
    public const string PARAMETER_EVENT_KEY = "EVENT_KEY";
    public const string PARAMETER_EVENT_OBJECT = "EVENT_OBJECT";
    public const string PARAMETER_ON_START = "ON_START";
    public const string PARAMETER_ON_END = "ON_END";
    public const string PATH_SINGLE_VOICEOVER = "Voiceovers/";
    public const string PATH_VOICEOVER_COLLECTION = "VoiceoverCollections/";

    /// <summary>The payload of a voiceover event; the object and callbacks are added only when present.</summary>
    public static Dictionary<string, object?> BuildParameters(
        string eventKey, object? eventObject = null, Action<VoiceoverResource?>? onStart = null, Action<VoiceoverResource?>? onEnd = null)
    {
        var parameters = new Dictionary<string, object?> { [PARAMETER_EVENT_KEY] = eventKey };
        if (eventObject is not null)
        {
            parameters[PARAMETER_EVENT_OBJECT] = eventObject;
        }

        if (onStart is not null)
        {
            parameters[PARAMETER_ON_START] = onStart;
        }

        if (onEnd is not null)
        {
            parameters[PARAMETER_ON_END] = onEnd;
        }

        return parameters;
    }

    /// <summary>
    /// The asset of a key; a key without one gives an empty voiceover of that name, heard as silence while its callbacks
    /// still run, and reported by name as a line that is missing.
    /// </summary>
    public static VoiceoverResource GetVoiceoverResource(string? voiceoverKey)
    {
        if (!string.IsNullOrEmpty(voiceoverKey)
            && (Resources.Load<VoiceoverResource>(PATH_SINGLE_VOICEOVER + voiceoverKey)
                ?? (VoiceoverResource?)GetVoiceoverResourceCollection(voiceoverKey)) is { } found)
        {
            return found;
        }

        var missing = DataAsset.Create<Voiceover>();
        missing.Name = voiceoverKey ?? "";
        return missing;
    }

    public static VoiceoverResourceCollection? GetVoiceoverResourceCollection(string? voiceoverKey) =>
        Resources.Load<VoiceoverResourceCollection>(PATH_VOICEOVER_COLLECTION + voiceoverKey);

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (args is not IDictionary<string, object?> parameters)
        {
            return;
        }

        Play(
            Value(parameters, PARAMETER_EVENT_KEY) as string ?? "",
            Value(parameters, PARAMETER_EVENT_OBJECT),
            (Action<VoiceoverResource?>?)Value(parameters, PARAMETER_ON_START),
            (Action<VoiceoverResource?>?)Value(parameters, PARAMETER_ON_END));
    }

    /// <summary>The handler's reaction; an event it does not know is ignored.</summary>
    public abstract void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd);

    /// <summary>Plays the key's line. No key means a moment that is silent on purpose: it only calls back, at once.</summary>
    protected static void PlayKey(string? key, Action<VoiceoverResource?>? onStart = null, Action<VoiceoverResource?>? onEnd = null)
    {
        if (string.IsNullOrEmpty(key))
        {
            onStart?.Invoke(null);
            onEnd?.Invoke(null);
            return;
        }

        VoiceoverManager.Instance.Play(GetVoiceoverResource(key), onStart, onEnd);
    }

    protected override void OnCreate() => RegisterSubjectsList();

    private static object? Value(IDictionary<string, object?> parameters, string key) => parameters.TryGetValue(key, out var value) ? value : null;
}
