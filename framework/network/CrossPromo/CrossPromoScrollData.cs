using Tolvo.UI.Scrollers;

namespace Tolvo.CrossPromo;

/// <summary>The strip's list: the icons in sight, of apps the drawer's document still lists.</summary>
public sealed class CrossPromoScrollData : ScrollData
{
    /// <summary>Lists the enabled icons in sight whose apps the document still lists.</summary>
    public override void RefreshComponentList()
    {
        var apps = CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance.Configuration?.AppDetails;
        ComponentList.Clear();
        ComponentList.AddRange(GetComponentsInChildren<ScrollDataItem>(includeInactive: false)
            .Where(item => item.Enabled && apps is not null && item.ItemID is { } id && apps.ContainsKey(id)));
    }

    /// <summary>Icons are never highlighted.</summary>
    public override void UnhighlightData(ScrollDataItem dataItem)
    {
    }
}
