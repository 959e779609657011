using Tolvo.UI.Scrollers;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class ScrollDataTests : EngineTest
{
    private static ScrollData Named(params string[] names)
    {
        var data = new SceneObject("Data");
        foreach (var name in names)
        {
            var item = new SceneObject(name);
            item.Transform.SetParent(data.Transform, false);
            var shown = new SceneObject("Shown");
            shown.Transform.SetParent(item.Transform, false);
            var highlight = new SceneObject("Glow");
            highlight.Transform.SetParent(shown.Transform, false);
            var dataItem = item.AddComponent<ScrollDataItem>();
            (dataItem.ItemID, dataItem.ToBeDisplayed) = (name, shown);
            typeof(ScrollDataItem).GetField("_highlightItem", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(dataItem, highlight);
        }

        return data.AddComponent<ScrollData>();
    }

    private static string[] Ids(ScrollData data) => [.. data.ComponentList.Select(item => item.ItemID!)];

    [Fact]
    public void ItemsAreGatheredSortedByNameAndHiddenUntilShown()
    {
        var data = Named("b", "a", "c");

        Assert.Equal(["a", "b", "c"], Ids(data));
        Assert.All(data.ComponentList, item => Assert.False(item.ToBeDisplayed!.IsActiveSelf));
        Assert.Equal((-1, 1), (data.GetIndex("owl"), data.GetIndex("b")));
        Assert.Null(data.GetScrollDataItemItemByItemID("owl"));
    }

    [Fact]
    public void InsertingMovesOrPlacesAnItemAndOneBeforeAnUnlistedItemGoesLast()
    {
        var data = Named("a", "b", "c", "d");
        var (a, c, d) = (data.ComponentList[0], data.ComponentList[2], data.ComponentList[3]);

        data.InsertAfter(c, null);
        Assert.Equal(["c", "a", "b", "d"], Ids(data));

        data.InsertBefore(d, a);
        Assert.Equal(["c", "a", "b"], Ids(data));

        var stranger = Named("x", "y").ComponentList[1];
        data.InsertBefore(d, stranger);
        Assert.Equal(["c", "a", "b", "d"], Ids(data));

        data.InsertBefore(stranger, a);
        data.InsertAfter(a, stranger);
        Assert.Equal(["c", "y", "a", "b", "d"], Ids(data));
    }

    [Fact]
    public void OneItemIsHighlightedByIdAndARecycledItemShowsTheRightHighlight()
    {
        var data = Named("a", "owl");
        var (a, owl) = (data.ComponentList[0], data.ComponentList[1]);
        data.SetComponentVisible(a, true);
        data.SetComponentVisible(owl, true);

        data.HighlightItem("owl");
        data.HighlightItem("");
        Assert.Equal((false, true), (a.ItemIsHighlighted, owl.ItemIsHighlighted));
        Assert.True(owl.GetHighlightItem()!.IsActiveSelf);

        data.SetComponentVisible(owl, false);
        owl.HighlightItem(false);
        data.SetComponentVisible(owl, true);
        Assert.True(owl.ItemIsHighlighted);

        data.UnHighlightItem();
        Assert.Equal((null, false), (data.HighlightedItemId, owl.ItemIsHighlighted));
    }

    [Fact]
    public void EveryItemMayBeDraggedUnlessAListenerSaysNoAndNoTemplateFolderGivesNoDropItem()
    {
        var assets = ScrollItemAssetManager.Instance;
        Assert.True(assets.IsUnlocked("owl"));
        Assert.Null(assets.LoadDropItem("owl"));

        assets.OnIsUnlocked += (string? id, ref bool unlocked) => unlocked &= id != "owl";
        assets.UseDefaultLoadDropItem = false;
        assets.OnLoadedDropItem += (string? id, ref SceneObject? drop) => drop = new SceneObject("Dropped " + id);

        Assert.Equal((false, true), (assets.IsUnlocked("owl"), assets.IsUnlocked("cat")));
        Assert.Equal("Dropped owl", assets.LoadDropItem("owl")!.Name);
    }
}
