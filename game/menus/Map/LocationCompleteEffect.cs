namespace SundrelQuest;

/// <summary>The sparkle over a place whose quests are all done.</summary>
public class LocationCompleteEffect : Component
{
    public void Play()
    {
    }

    public void Stop()
    {
    }
}
