/*
 * Picks the voiceover key for the stained-glass room's events and hands it to the inherited
 * PlayKey with the caller's callbacks. Events reach Play through the base class's OnNotify, which
 * unpacks their payload. VoiceoverCatalogue reads AskedKeys to check the assets, so a key added to
 * Play must be added there too.
 */
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of the stained-glass room.</summary>
public class StainedGlassRoomVoiceoverEventHandler : VoiceoverEventHandler
{
    private const string FirstPieceKey = "STAINED_GLASSED_ROOM_PLACING_BACK_PIECE3";
    private const string PieceKey = "STAINED_GLASS_ROOM_PLACING_BACK_PIECE_RANDOM";
    private const string CompletedKey = "STAINED_GLASSED_COMPLETED";
    private const string OpenCompleteKey = "OPEN_STAINED_GLASS_ROOM_COMPLETE_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys => [FirstPieceKey, PieceKey, CompletedKey, OpenCompleteKey];

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            // Cases are tried in order, so the plain sticker cases below are reached only with a
            // null eventObject.
            case "STICKER_PLACED" or "ALL_STICKERS_PLACED" when eventObject is not null:
                Detolvo.LogError($"EVENT_{eventKey} does not require an eventObject!");
                break;
            case "STICKER_PLACED":
                PlayKey(
                    CustomAchievementManager.Instance.GetNbQuestsCompleted() == 1 ? FirstPieceKey : PieceKey, onStart, onEnd);
                break;
            case "ALL_STICKERS_PLACED":
                PlayKey(CompletedKey, onStart, onEnd);
                break;
            // An eventObject that is not a bool matches no case, so nothing plays and neither
            // callback runs.
            case "OPEN_STAINED_GLASS_ROOM" when eventObject is bool isComplete:
                PlayKey(isComplete ? OpenCompleteKey : FirstPieceKey, onStart, onEnd);
                break;
        }
    }
}
