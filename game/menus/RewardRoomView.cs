using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>The reward room with its stickers and stained glass.</summary>
public class RewardRoomView : View
{
    public const string HasShownFTUXHintKey = "HasShownRewardRoomFTUXHint";

    /// <summary>Makes the room show its first-time hint again.</summary>
    public static void Reset() => SaveManager.Instance.Remove(HasShownFTUXHintKey);
}
