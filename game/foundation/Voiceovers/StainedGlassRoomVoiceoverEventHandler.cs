using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of the stained-glass room.</summary>
public class StainedGlassRoomVoiceoverEventHandler : VoiceoverEventHandler
{
    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "STICKER_PLACED" or "ALL_STICKERS_PLACED" when eventObject is not null:
                Detolvo.LogError($"EVENT_{eventKey} does not require an eventObject!");
                break;
            case "STICKER_PLACED":
                PlayKey(
                    CustomAchievementManager.Instance.GetNbQuestsCompleted() == 1
                        ? "STAINED_GLASSED_ROOM_PLACING_BACK_PIECE3"
                        : "STAINED_GLASS_ROOM_PLACING_BACK_PIECE_RANDOM",
                    onStart, onEnd);
                break;
            case "ALL_STICKERS_PLACED":
                PlayKey("STAINED_GLASSED_COMPLETED", onStart, onEnd);
                break;
            case "OPEN_STAINED_GLASS_ROOM" when eventObject is bool isComplete:
                PlayKey(isComplete ? "OPEN_STAINED_GLASS_ROOM_COMPLETE_RANDOM" : "STAINED_GLASSED_ROOM_PLACING_BACK_PIECE3", onStart, onEnd);
                break;
        }
    }
}
