/*
 * Drops a rock, a water balloon and a rock for moving targets from a carrier, and checks where
 * they hit and when a hit is reported as begun and as ended. Hold fills the scene template, wires
 * two callbacks that append to _heard, shows the item and takes one step; the test then calls
 * DropItem and steps until _heard or CanBeDropped tells that the drop is over. The list keeps
 * growing through a test, so a count still at two after a second drop means that the miss reported
 * nothing.
 */
namespace SundrelQuest.Tests.Microgames.Drop;

public sealed class DroppableItemTests : GameTest
{
    private const string Scene = """
        children:
          Carrier: {position: [0, 200, 0], children: {Paws: {position: [0, -10, 0]}}}
          Floor: {position: [0, -300, 0]}
          ITEM
          TARGET
        """;

    /// <summary>
    /// Height and time are taken as the report comes in, because the item may be back with its
    /// carrier before the test looks. xUnit makes a new instance for each test, so the list starts
    /// empty.
    /// </summary>
    private readonly List<(string Kind, DropTarget? Target, float Y, float Time)> _heard = [];

    [Fact]
    public void ARockAboveTheMarkLandsOnItsTopAndReportsBothAtOnceAndBesideItFallsToTheFloorUnheard()
    {
        var (rock, carrier) = Hold(
            "Rock: {base: Prefabs/Microgames/Drop/Rock, DropRock: {bottomLimit: ../Floor}}",
            "Mark: {position: [0, -100, 0], BoxCollider: {size: [100, 100, 100]}, DropTarget: {}}");

        rock.DropItem();
        StepUntil(() => _heard.Count == 2, 2f);
        Assert.Equal(["start", "end"], _heard.Select(heard => heard.Kind));
        Assert.Equal(_heard[0].Time, _heard[1].Time);
        // The box is 100 high around y -100, so its top lies at -100 + 50 = -50. The rock may be
        // up to 1.5 off it, but the impact point must match it to 0.01.
        Assert.Equal(-50f, _heard[0].Y, 1.5f);
        Assert.Equal(-50f, _heard[0].Target!.ImpactPosition!.Value.Y, 0.01f);
        Assert.True(rock.CanBeDropped);
        Assert.Equal(200f, rock.Transform.Position.Y, 0.01f);

        // The mark's box spans x -50 to 50, so a rock let go at 300 passes it.
        carrier.Position = new Vector3(300f, 200f, 0f);
        rock.DropItem();
        var lowest = float.MaxValue;
        // The lowest height has to be sampled during the fall, since a rock that can be dropped
        // again is already back up.
        StepUntil(() =>
        {
            lowest = MathF.Min(lowest, rock.Transform.Position.Y);
            return rock.CanBeDropped;
        }, 2f);
        Assert.InRange(lowest, -300.5f, -250f);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void ABalloonEndsItsHitWhenItsBurstHasPlayedAndCannotBeDroppedMeanwhile()
    {
        var (balloon, _) = Hold(
            "Balloon: {base: Prefabs/Microgames/Drop/WaterBalloon, WaterBaloon: {bottomLimit: ../Floor}}",
            "Mark: {position: [0, -100, 0], BoxCollider: {size: [100, 100, 100]}, DropTarget: {}}");

        balloon.DropItem();
        StepUntil(() => _heard.Count == 1, 2f);
        // This drop during the burst must be ignored, or a second "start" would stand between the
        // two reports.
        balloon.DropItem();
        Assert.False(balloon.CanBeDropped);
        StepUntil(() => _heard.Count == 2, 2f);

        Assert.Equal(["start", "end"], _heard.Select(heard => heard.Kind));
        Assert.Equal(0.6f, _heard[1].Time - _heard[0].Time, 0.05f);
        Assert.True(balloon.CanBeDropped);
    }

    [Fact]
    public void ARockForMovingTargetsHitsWhatItMeetsOnTheWayWhereItIsAndOtherwiseFallsToTheFloor()
    {
        var (rock, carrier) = Hold(
            "Rock: {base: Prefabs/Microgames/Drop/MovingRock, MovingTargetDropRock: {bottomLimit: ../Floor}}",
            "Flyer: {position: [0, -100, 0], BoxCollider: {size: [100, 100, 100]}, MovingDropTarget: {}}");
        var flyer = carrier.Parent!.SceneObject.GetComponentInChildren<MovingDropTarget>()!;
        flyer.OnTargetCollision = ((MovingTargetDropRock)rock).OnTargetCollision;

        rock.DropItem();
        StepUntil(() => _heard.Count == 2, 2f);
        Assert.Same(flyer, _heard[0].Target);
        Assert.InRange(_heard[0].Y, -60f, 20f);
        // The impact point follows the rock's height at the hit, not the top of the box at -50.
        Assert.Equal(_heard[0].Y, flyer.ImpactPosition!.Value.Y, 0.01f);

        carrier.Position = new Vector3(300f, 200f, 0f);
        rock.DropItem();
        StepUntil(() => rock.CanBeDropped, 2f);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void ARockLetGoInsideAMovingTargetsBoxStillFallsOntoItAndHitsIt()
    {
        // The flyer's generous box already takes in the rock in the paws, so no touch begins when the rock sets off.
        var (rock, carrier) = Hold(
            "Rock: {base: Prefabs/Microgames/Drop/MovingRock, MovingTargetDropRock: {bottomLimit: ../Floor}}",
            "Flyer: {position: [0, 20, 0], BoxCollider: {size: [200, 400, 100], center: [0, 70, 0]}, MovingDropTarget: {}}",
            rock => ((MovingTargetDropRock)rock).OnTargetCollision);
        var flyer = carrier.Parent!.SceneObject.GetComponentInChildren<MovingDropTarget>()!;
        // The box is centred at 20 + 70 = 90 and reaches from y -110 to 290, so it holds the paws
        // at 190. Being inside it while still held must not count as a hit.
        Assert.Empty(_heard);

        rock.DropItem();
        StepUntil(() => _heard.Count == 2, 2f);
        Assert.Same(flyer, _heard[0].Target);
        Assert.InRange(_heard[0].Y, -20f, 20f);
    }

    /// <summary>The item in the paws of a carrier high above, shown, with its two hit reports written down.</summary>
    private (DroppableItem Item, Transform Carrier) Hold(
        string item, string target, Func<DroppableItem, DynamicDropTarget.TargetCollision>? touches = null)
    {
        // The match is case-sensitive, so the "Target" in a component name of the item is left
        // alone when TARGET is filled in second.
        var root = Build(Scene.Replace("ITEM", item, StringComparison.Ordinal).Replace("TARGET", target, StringComparison.Ordinal));
        var carrier = root.Transform.Find("Carrier")!;
        var droppable = root.GetComponentInChildren<DroppableItem>()!;
        droppable.Initialize(
            carrier.Find("Paws"), carrier,
            hit => _heard.Add(("start", hit, droppable.Transform.Position.Y, Time.Elapsed)),
            hit => _heard.Add(("end", hit, droppable.Transform.Position.Y, Time.Elapsed)));
        // The handler must be set before the item is shown and stepped, or a contact that exists
        // from the start could go unheard.
        if (touches is not null && root.GetComponentInChildren<DynamicDropTarget>() is { } moving)
        {
            moving.OnTargetCollision = touches(droppable);
        }

        droppable.Show();
        Host.Step();
        return (droppable, carrier);
    }
}
