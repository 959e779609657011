namespace Tolvo.TolvoNetwork;

/// <summary>The root of our network of apps inside this one: the user's profile and the store that pages open in.</summary>
public interface ITolvoNetworkService
{
    void LoadProfile();

    void SaveUserData();

    void Initialize();
}
