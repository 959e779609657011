using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>Kick: taps the obstacle, a few times a second, while the kicker stands ready; a sloppy hand taps whenever.</summary>
internal sealed class KickStrategy : MicrogameStrategy<KickMicrogame>
{
    private const float SecondsBetweenKicks = 0.2f;

    protected override void Play(KickMicrogame game, Hand hand)
    {
        if ((game.CanKick || hand.IsSloppy) && hand.Tap(Target(game)))
        {
            hand.RestBetweenTaps(SecondsBetweenKicks);
        }
    }

    protected override string Progress(KickMicrogame game) => $"round {game.RoundsDone}, kick {game.KicksInRound}";

    private static KickableObstacle? Target(KickMicrogame game) =>
        (game.ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.KICK) as KickSkinComponent)?.KickableObstacle.OrNull();
}
