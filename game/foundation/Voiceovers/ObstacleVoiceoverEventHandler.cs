using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of an obstacle coming into view and of a Mimkin leaping out of a cocoon.</summary>
public class ObstacleVoiceoverEventHandler : VoiceoverEventHandler
{
    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "PAN_STARTED":
                PlayKey("OBSTACLE_APPEARS_RANDOM", onStart, onEnd);
                break;
            case "MIMKIN_OUT_OF_COCOON":
                VoiceoverManager.Instance.Stop();
                PlayKey("MIMKIN_RANDOM");
                break;
        }
    }
}
