/*
 * Plays the FlyingScream entry and a delayed scream sound. The sound does not depend on the clip:
 * it is requested even when PlayAnimation ends the behaviour at once.
 */
using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The thief screaming in flight.</summary>
public class FlyingScreamBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string ANIMATION = "FlyingScream";
    public const string SCREAM_SFX_PATH = "Audio/SFX/VSMQ_IG_MKNScream";
    public const float SCREAM_SFX_DELAY = 0.5f;

    public override void PlayBehaviour()
    {
        PlayAnimation(ANIMATION);
        AudioManager.Instance?.PlaySFX(SCREAM_SFX_PATH, false, SCREAM_SFX_DELAY, 1f);
    }
}
