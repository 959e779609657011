namespace SundrelQuest.Tools.Autoplay;

/// <summary>Dance: taps a note of the round that shows on screen, where it is as it drifts, one after another.</summary>
internal sealed class DanceStrategy : MicrogameStrategy<DanceMicrogame>
{
    private const float SecondsBetweenTaps = 0.35f;

    protected override void Play(DanceMicrogame game, Hand hand)
    {
        if (game.NoteController.OrNull() is not { } notes
            || notes.ActiveNotes.FirstOrDefault(note => note.Exists() && note.State != DanceNote.eState.HIDDEN
                && note.Button.OrNull() is { IsActive: true, IsEnabled: true } && Sight.Find(note) is not null) is not { } note)
        {
            return;
        }

        if (hand.Tap(note))
        {
            hand.RestBetweenTaps(SecondsBetweenTaps);
        }
    }

    protected override string Progress(DanceMicrogame game) =>
        $"round {game.CurrentRound}, {game.NoteController.OrNull()?.ActiveNotes.Count ?? 0} notes left";

    /// <summary>Notes fall whether they are caught or not; the rounds tell what was danced.</summary>
    protected override string Milestone(DanceMicrogame game) => $"round {game.CurrentRound}";
}
