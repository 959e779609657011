namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Leads the video popup to the screen it plays on.</summary>
public sealed class PlayerScreenLoader : Component
{
    /// <summary>The screen the film plays on.</summary>
    [Saved] public UIScreen? m_CurrentScreen { get; set; }

    /// <summary>The screen the film plays on.</summary>
    public UIScreen? PlayableScreen => m_CurrentScreen;
}
