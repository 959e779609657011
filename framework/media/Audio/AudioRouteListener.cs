namespace Tolvo.Audio;

/// <summary>Hears where the device sends its sound. This platform's native side never reports a change.</summary>
public sealed class AudioRouteListener : Component
{
    /// <summary>The route of a wireless stream to another device.</summary>
    public const string AirplayRoute = "Airplay";
    /// <summary>The route of plugged-in headphones.</summary>
    public const string HeadphonesRoute = "Headphones";
    /// <summary>The route of the device's own speaker; the editor reports it from the start.</summary>
    public const string SpeakerRoute = "Speaker";

    private static AudioRouteListener? s_instance;

    /// <summary>Raised with the new route's name when the route changes.</summary>
    public event Action<string>? OnAudioRouteChanged;

    /// <summary>The one listener, made on first use and kept across scenes.</summary>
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

    /// <summary>Asks without making the listener.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    /// <summary>The name of the route sound goes to now, "Unknown" until the native side says.</summary>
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

    /// <summary>Becomes the one listener and sets the route it starts from.</summary>
    protected override void OnCreate()
    {
        s_instance = this;
        CurrentAudioRoute = Application.IsEditor ? SpeakerRoute : "Unknown";
    }

    /// <summary>Lets go of the one listener when it is this one.</summary>
    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
