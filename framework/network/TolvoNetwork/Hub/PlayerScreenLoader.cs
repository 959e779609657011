namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Leads the video popup to the screen it plays on.</summary>
public sealed class PlayerScreenLoader : Component
{
    [Saved] public UIScreen? m_CurrentScreen { get; set; }

    public UIScreen? PlayableScreen => m_CurrentScreen;
}
