/*
 * Checks find items, rescue items and the generic villager builder with small inline templates.
 * One test follows a carrot from untappable through shaking to tapped. Another takes a villager
 * from silhouette to figure and through its jump, and the last swaps in three rescue prefabs and
 * builds from them repeatedly. Animations advance only as the tests step time.
 */
using Tolvo.UI;

namespace SundrelQuest.Tests.Foundation.Goals;

public sealed class GoalItemTests : GameTest
{
    [Fact]
    public void AFindItemWaitsUntappableThenShakesEveryDelayUntilTapped()
    {
        var item = Build("""
            name: Carrot
            FindGoalItem: {m_Button: .}
            UIButton: {}
            BoxCollider2D: {size: [50, 50]}
            """).GetComponent<FindGoalItem>()!;
        var collider = item.GetComponent<BoxCollider2D>()!;
        var tapped = 0;
        item.Initialize();
        item.SetOnButtonDown(() => tapped++);
        Assert.False(collider.Enabled);
        // Three idle seconds at angle zero show that Initialize alone does not start the shaking.
        StepSeconds(3f);
        Assert.Equal(0f, item.Transform.LocalEulerAngles.Z);

        item.StartShake();
        Assert.True(collider.Enabled);
        // A turn after only 0.1 seconds shows that the first shake does not wait for the delay
        // between shakes.
        StepSeconds(0.1f);
        Assert.NotEqual(0f, item.Transform.LocalEulerAngles.Z);

        Assert.True(item.m_Button!.OnButtonDown());
        StepSeconds(3f);

        Assert.Equal(1, tapped);
        // The remainder makes a full turn of 360 count as rest, so the check is that the shaking
        // has stopped upright.
        Assert.InRange(Math.Abs(item.Transform.LocalEulerAngles.Z % 360f), 0f, 0.01f);
    }

    [Fact]
    public void AVillagerShowsOneOfItsSilhouetteAndFigureAndJumpsOutInOrder()
    {
        var villager = Build("""
            name: Mimkin
            RescueGoalItem: {itemAnimation: ./Figure, m_Silhouette: ./Silhouette, jumpOutAnimationName: JumpOut, idleAnimationName: Idle}
            children:
              Silhouette: {}
              Figure:
                ClipPlayer:
                  playsAutomatically: false
                  clips: {JumpOut: {length: 0.5}, Idle: {length: 1, wrap: loop}}
            """).GetComponent<RescueGoalItem>()!;
        var player = villager.ItemAnimation!;
        villager.Initialize();

        villager.ShowSilhouette(true);
        Assert.Equal((true, false), (villager.m_Silhouette!.IsActiveSelf, player.SceneObject.IsActiveSelf));
        villager.ShowSilhouette(false);
        villager.PlayAnimations();
        Assert.True(player.IsPlaying("JumpOut"));
        // JumpOut lasts 0.5 seconds, so at 0.7 it is over and the looping Idle must have taken its
        // place.
        StepSeconds(0.7f);

        Assert.True(player.IsPlaying("Idle"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void ABuiltVillagerIsNeverAMimkinAndStandsIdle()
    {
        foreach (var kind in (string[])["Female", "Male", "Mimkin"])
        {
            // KIND is filled in by Replace because the template is full of literal braces, which
            // an interpolated string would treat as placeholders. The file keeps the name Female
            // while the field gets FEMALE.
            AddContent($"Prefabs/QuestGoal/Rescue/{kind}.yaml", """
                RescueGoalItem: {itemAnimation: ./Figure, rescueItem: KIND}
                children: {Figure: {ClipPlayer: {playsAutomatically: false, clips: {Idle: {length: 1, wrap: loop}}}}}
                """.Replace("KIND", kind.ToUpperInvariant(), StringComparison.Ordinal));
        }

        // The outcome can vary, so one build proves little. If the three kinds were equally
        // likely, twenty builds would miss the Mimkin with a chance of (2/3)^20, about 0.0003.
        for (var build = 0; build < 20; build++)
        {
            var villager = GenericZibbetBuilder.Build()!;
            Assert.Contains(villager.Name, (string[])["Female", "Male"]);
            Assert.True(villager.GetComponent<RescueGoalItem>()!.ItemAnimation!.IsPlaying("Idle"));
        }
    }
}
