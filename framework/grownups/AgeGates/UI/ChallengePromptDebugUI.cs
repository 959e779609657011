using Tolvo.AgeGates.Challenges;
using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>Shows the current answer on the gate screen, for those who build the app only.</summary>
public class ChallengePromptDebugUI : Component
{
    [Saved] private TUIText? _text;

    /// <summary>Shows the question's answer, or hides itself for a question without one; nothing while hidden.</summary>
    public void SetDebugDisplay(AgeGateChallenge? challenge)
    {
        if (!SceneObject.IsActive)
        {
            return;
        }

        if (challenge is not IAnswerableChallenge answerable)
        {
            SceneObject.SetActive(false);
            return;
        }

        _text?.SetValue(answerable.Answer);
    }

    /// <summary>Hides itself outside development builds.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(BuildInfo.IsDevelopmentBuild);
    }
}
