/*
 * Answers CHARACTER_PANELS_SHOWN with two plays in a row: an opening line, then a sequence that
 * joins the owner lines of the first two microgames with an "or" between them. The caller's
 * onStart goes with the opening and its onEnd with the sequence, so the two callbacks span the
 * whole question. A saved flag swaps in a special opening once.
 */
using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The voiceovers of the microgame choice: "pick a character", then "this one or that one".</summary>
public class CharacterSelectionVoiceoverEventHandler : VoiceoverEventHandler
{
    public const float ChoiceDelay = 0.5f;

    private const string OpeningKey = "PICK_CHARACTER_RANDOM";
    private const string FirstOpeningKey = "PICK_CHARACTER_FTUX";
    private const string OrKey = "PICK_CHARACTER_OR";

    /// <summary>Every voiceover key this handler can play, the lines of the games' owners among them.</summary>
    public static IEnumerable<string> AskedKeys =>
        [OpeningKey, FirstOpeningKey, OrKey, .. MICROGAME_TO_CHARACTER.Values.Distinct().Select(MainMenuVoiceoverEventHandler.PickCharacterKey)];

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        if (eventKey != "CHARACTER_PANELS_SHOWN")
        {
            return;
        }

        // The pattern turns away null and shorter lists; entries past the second are accepted but
        // not voiced.
        if (eventObject is not List<eMicrogame> { Count: >= 2 } microgames)
        {
            Detolvo.LogError("EVENT_CHARACTER_PANELS_SHOWN requires an eventObject of type List<GameSceneView.eMicrogame> of size >= 2!");
            return;
        }

        var flags = CustomSaveManager.Instance;
        var opening = OpeningKey;
        if (flags.IsFirstCharacterSelection)
        {
            // Cleared before anything plays, so the next choice takes the ordinary opening.
            flags.IsFirstCharacterSelection = false;
            opening = FirstOpeningKey;
        }

        PlayKey(opening, onStart);
        var choice = DataAsset.Create<VoiceoverSequence>();
        choice.Voiceovers.AddRange([OwnerLine(microgames[0]), GetVoiceoverResource(OrKey), OwnerLine(microgames[1])]);
        choice.DelayDuration = ChoiceDelay;
        // Marked queueable because it is requested right after the opening, without waiting for
        // that line to end.
        choice.IsQueueable = true;
        VoiceoverManager.Instance.Play(choice, onEnd: onEnd);
    }

    private static VoiceoverResource OwnerLine(eMicrogame microgame) =>
        GetVoiceoverResource(MainMenuVoiceoverEventHandler.PickCharacterKey(MICROGAME_TO_CHARACTER[microgame]));
}
