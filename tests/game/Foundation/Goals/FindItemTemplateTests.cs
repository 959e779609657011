/*
 * Checks the template behind every eFindItem value, with cases drawn from the enum so that a new
 * value is covered too. Each item is built and initialised, then shaken, and its collider, art,
 * sounds and button are inspected.
 */
using static SundrelQuest.QuestGoalData;

namespace SundrelQuest.Tests.Foundation.Goals;

public sealed class FindItemTemplateTests : GameTest
{
    public static TheoryData<eFindItem> Items => [.. Enum.GetValues<eFindItem>()];

    [Theory]
    [MemberData(nameof(Items))]
    public void EveryLostThingIsDrawnMovesAndAnswersABigTouchWithItsSounds(eFindItem kind)
    {
        var item = InstantiateGoalItem(kind)!.GetComponent<FindGoalItem>()!;
        item.Initialize();
        Step();

        var collider = item.m_Button!.GetComponent<CircleCollider2D>()!;
        // The item must ignore touches until StartShake enables its collider.
        Assert.False(collider.Enabled);
        item.StartShake();
        Assert.True(collider.Enabled);
        // The limit is on the diameter, so the smallest radius that passes is 48.
        Assert.True(collider.Radius * 2f >= 96f, "a small hand can hit it");
        Assert.True(item.ItemAnimation!.IsPlayingAny);
        Assert.NotNull(item.Transform.Find("Art")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(item.m_ItemRetrievedGenericSFX);
        Assert.NotNull(item.m_ItemRetrievedSquirrelSFX);
        Assert.True(item.m_Button.OnButtonDown());
        Assert.Empty(Problems);
    }
}
