namespace Tolvo.TolvoNetwork;

/// <summary>The root of our network of apps inside this one: the user's profile and the store that pages open in.</summary>
public interface ITolvoNetworkService
{
    /// <summary>Loads the user's network profile, or starts a new one.</summary>
    void LoadProfile();

    /// <summary>Saves the user's network profile.</summary>
    void SaveUserData();

    /// <summary>Starts the network once the profile is loaded: its telemetry, the store and the launch events.</summary>
    void Initialize();
}
