using Tolvo.Videos.Assets;
using Tolvo.Videos.Views;

namespace SundrelQuest;

/// <summary>
/// The story of the stolen gems. An action that passes "UNTIL_WATCHED" shows it only until it has been watched to the end
/// once; any other, as after a reset, always.
/// </summary>
public class IntroView : VideoView
{
    private const string IntroResourcePath = "Videos/Intro";
    public const string UntilWatchedKey = "UNTIL_WATCHED";

    protected override void LoadVideoResource()
    {
        if (GetParameter(UntilWatchedKey) is "true" && Resources.Load<VideoResource>(IntroResourcePath) is { ViewCount: > 0 })
        {
            TriggerFlowActionOnClosed();
            return;
        }

        base.LoadVideoResource();
    }
}
