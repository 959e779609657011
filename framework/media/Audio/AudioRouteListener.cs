namespace Tolvo.Audio;

/// <summary>Hears where the device sends its sound. This platform's native side never reports a change.</summary>
public sealed class AudioRouteListener : Component
{
    public const string AirplayRoute = "Airplay";
    public const string HeadphonesRoute = "Headphones";
    public const string SpeakerRoute = "Speaker";

    private static AudioRouteListener? s_instance;

    public event Action<string>? OnAudioRouteChanged;

    public static AudioRouteListener Instance
    {
        get
        {
            if (!s_instance.Exists())
            {
                var owner = new SceneObject(nameof(AudioRouteListener));
                owner.KeepAcrossScenes();
                s_instance = owner.AddComponent<AudioRouteListener>();
            }

            return s_instance;
        }
    }

    public static bool IsInstanceNull => !s_instance.Exists();

    public string CurrentAudioRoute { get; set; } = "";

    /// <summary>The native side's message.</summary>
    public void AudioRouteChangedCallback(string newAudioRoute)
    {
        if (newAudioRoute != CurrentAudioRoute)
        {
            CurrentAudioRoute = newAudioRoute;
            OnAudioRouteChanged?.Invoke(newAudioRoute);
        }
    }

    protected override void OnCreate()
    {
        s_instance = this;
        CurrentAudioRoute = Application.IsEditor ? SpeakerRoute : "Unknown";
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
