using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

/// <summary>Druff's whole fight as shipped: his loot cleared, then the crate he broke mended, then he is caged and gives up his gem.</summary>
public sealed class DruffFightTests : MicrogamePlayTest
{
    [Fact]
    public void ClearingTheLootHandsOverToMendingTheCrateWhichThenDropsOverDruffBeforeHisGemGoesToTheGroup()
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Druff")!)).GetComponent<ObstacleContext>()!;
        var completions = 0;
        obstacle.Initialize(eLocation.BRICKHAVEN, null, null, () => completions++, -200f);
        var crate = obstacle.Transform.Find("Skin/CrateSpot/Crate")!;
        var brokenAt = crate.Position;
        var mend = (RepairSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.REPAIR)!;
        var druff = obstacle.Transform.Find("Skin/Druff")!.SceneObject.GetComponent<ClipPlayer>()!;
        var glensilk = MakeZibbet("Glensilk", obstacle.ZibbetTransform!.Position);
        obstacle.SelectMicrogame(eMicrogame.FIND);
        obstacle.StartMicrogame(glensilk);

        // The states the fight goes through and the clips Druff plays, in the order they come.
        var (states, clips) = (new List<string>(), new List<string>());
        void Note()
        {
            if (obstacle.CurrentState?.StateId is { } id && (states.Count == 0 || states[^1] != id))
            {
                states.Add(id);
            }

            if (druff.Current?.Name is { } clip && (clips.Count == 0 || clips[^1] != clip))
            {
                clips.Add(clip);
            }
        }

        bool IsMending() => obstacle.CurrentState?.StateId == eObstacleStateId.REPAIR_MICROGAME_STATE.Value;
        var lyingAt = Vector3.Zero;
        StepUntil(() =>
        {
            Note();
            if (obstacle.CurrentState?.StateId == eObstacleStateId.BOSS_INTRO_STATE_2.Value)
            {
                lyingAt = crate.Position;
            }

            if (obstacle.CurrentMicrogame == eMicrogame.FIND
                && obstacle.GetComponentsInChildren<DragFromTargetItem>().FirstOrDefault(item => item.IsEnabled && !item.IsSuccess) is { } thing)
            {
                var from = thing.Transform.Position;
                Host.Drag(ScreenOf(from), ScreenOf(from + new Vector3(260f, 220f, 0f)), 12);
            }

            return IsMending();
        }, 60f);

        // The same friend mends what Druff broke: nothing is counted yet, and the crate lay where it broke until now.
        Assert.Equal(["Woof", "Idle", "Dare", "Idle"], clips);
        Assert.Equal(eMicrogame.REPAIR, obstacle.CurrentMicrogame);
        Assert.Same(glensilk, obstacle.CurrentZibbet);
        Assert.Equal(0, completions);
        Assert.Equal(brokenAt, lyingAt);

        // Each move the hand shows fits a piece, until the crate is whole.
        var hint = ((RepairMicrogameState)obstacle.CurrentState!).Hint!;
        bool Mended() => mend.Items.TrueForAll(piece => piece.IsSuccess);
        while (!Mended())
        {
            var fitted = mend.Items.Count(piece => piece.IsSuccess);
            if (!DoWhatTheHandShows(hint, Mended))
            {
                break;
            }

            StepSeconds(0.5f);
            Assert.True(mend.Items.Count(piece => piece.IsSuccess) > fitted, $"the move shown after {fitted} pieces fitted none");
        }

        StepUntil(() =>
        {
            Note();
            return completions > 0;
        }, 20f);
        StepSeconds(1f);

        // Beaten: the mended crate stands over him, he has given in, and his gem has come to the group.
        Assert.Equal(
            [eObstacleStateId.BOSS_INTRO_STATE_1.Value, eObstacleStateId.FIND_MICROGAME_STATE.Value, eObstacleStateId.BOSS_INTRO_STATE_2.Value,
                eObstacleStateId.REPAIR_MICROGAME_STATE.Value, eObstacleStateId.REPAIR_OUTRO_STATE.Value, eObstacleStateId.BOSS_OUTRO_STATE.Value],
            states);
        Assert.Equal(1, completions);
        Assert.Equal(0f, crate.LocalPosition.Length(), 0.5f);
        Assert.Equal(mend.FinalAnchor!.WorldScale, crate.LocalScale);
        var gleam = obstacle.Transform.Find("Skin/CrateSpot/Crate/Gleam")!;
        Assert.True(gleam.SceneObject.IsActive);

        // Caged, he stays whole on the screen, whose right edge is the focus, and the twinkles of the mended crate stay on it.
        Assert.All(crate.GetComponentsInChildren<Renderer>(), part => Assert.True(
            part.Bounds.Max.X <= obstacle.FocusPosition.X, $"{part.SceneObject.Name} reaches {part.Bounds.Max.X}, past the edge at {obstacle.FocusPosition.X}"));
        StepSeconds(0.9f);
        Assert.InRange(gleam.LocalScale.X, 0.9f, 1.1f);
        Assert.Equal("GiveUp", clips[4]);
        Assert.Equal(0f, obstacle.Transform.Find("GemSpot/Gem")!.LocalPosition.Length(), 0.5f);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }
}
