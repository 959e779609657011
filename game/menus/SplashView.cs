using Tolvo.Videos.Assets;
using Tolvo.Videos.Views;

namespace SundrelQuest;

/// <summary>The first screen: the studio's film, then the story of the stolen gems until it has been watched once, or the menu.</summary>
public class SplashView : VideoView
{
    public const string IntroResourcePath = "Videos/Intro";
    private const string GoToIntroAction = "GO_TO_INTRO";
    private const string NextAction = "NEXT";

    protected override void TriggerFlowActionOnClosed()
    {
        FlowActionOnClosed = Resources.Load<VideoResource>(IntroResourcePath) is { ViewCount: 0 } ? GoToIntroAction : NextAction;
        base.TriggerFlowActionOnClosed();
    }
}
