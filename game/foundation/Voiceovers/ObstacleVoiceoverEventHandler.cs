using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of an obstacle coming into view and of a Mimkin leaping out of a cocoon.</summary>
public class ObstacleVoiceoverEventHandler : VoiceoverEventHandler
{
    private const string AppearsKey = "OBSTACLE_APPEARS_RANDOM";
    private const string MimkinKey = "MIMKIN_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys => [AppearsKey, MimkinKey];

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "PAN_STARTED":
                PlayKey(AppearsKey, onStart, onEnd);
                break;
            case "MIMKIN_OUT_OF_COCOON":
                VoiceoverManager.Instance.Stop();
                PlayKey(MimkinKey);
                break;
        }
    }
}
