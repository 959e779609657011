namespace Tolvo.UI.Scrollers;

/// <summary>Where the tray's containers stand: the padding between them, the content's length, their places.</summary>
public partial class ScrollItemController
{
    /// <summary>Sets the gap between items: the fixed one, or the clipped length left over, shared among them.</summary>
    public virtual void AssignPadding() =>
        PaddingPerItem = UseFixedSpacing ? FixedPadding : (ClippingDistance() - GetTotalColliderSpace()) / Math.Max(GetVisibleCount(), 1);

    /// <summary>The room the shown containers take along the axis.</summary>
    public virtual float GetTotalColliderSpace()
    {
        var total = 0f;
        foreach (var owner in ItemContainers)
        {
            var container = owner.GetComponent<ItemContainer>();
            if (ScrollData?.GetScrollDataItemItemByItemID(container?.ItemID) is { ShowInTray: true } && owner.GetComponent<BoxCollider>() is { } box)
            {
                total += Axis(box.Bounds.Size);
            }
        }

        return total;
    }

    /// <summary>How many items are shown in the tray; 0 without data.</summary>
    public int GetVisibleCount() => ScrollData?.ComponentList.Count(item => item.ShowInTray) ?? 0;

    /// <summary>How long the whole content is along the axis, paddings included.</summary>
    public virtual float CalculateScrollerDistance()
    {
        if (!UseFixedSpacing)
        {
            return GetTotalColliderSpace() + PaddingPerItem * (GetVisibleCount() - 1);
        }

        var total = 0f;
        foreach (var item in ScrollData?.ComponentList ?? [])
        {
            var (size, centre) = (Vector3.Zero, Vector3.Zero);
            GetScrollDataItemColliderInfo(item, item.ToBeDisplayed, ref size, ref centre);
            var scale = item.ItemCollider.Exists() ? Axis(item.ItemCollider.Transform.WorldScale) : 1f;
            total += (item.ShowInTray ? Axis(size) * scale : 0f) + PaddingPerItem;
        }

        return total;
    }

    /// <summary>Lets the content move only when it is longer than the clipped range.</summary>
    public virtual void DetectIsScrollable()
    {
        if (_scrollBehaviour is not null)
        {
            _scrollBehaviour.IsScrollable = CalculateScrollerDistance() > ClippingDistance();
        }
    }

    /// <summary>Lays the containers edge to edge from the begin point, a padding before each.</summary>
    public override void AdjustItemContainerPosition()
    {
        if (BeginClippingPoint is not { } begin)
        {
            return;
        }

        float? previousEdge = null;
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            var owner = ItemContainers[i];
            if (owner.GetComponent<BoxCollider>() is not { } box)
            {
                continue;
            }

            var bounds = box.Bounds;
            var half = Axis(bounds.Extents);
            var edge = previousEdge ?? Axis(begin.Position);
            var centre = Vertical ? edge - PaddingPerItem - half : edge + PaddingPerItem + half;
            MoveColliderCentreTo(owner, box, centre);
            previousEdge = Vertical ? centre - half : centre + half;
            if (i < ScrollItemContainersOffset.Length)
            {
                ScrollItemContainersOffset[i] = owner.Transform.Position;
            }
        }
    }

    /// <summary>Places a container so its collider centre is at that point of the axis, aligned across it.</summary>
    public void MoveColliderCentreTo(SceneObject owner, BoxCollider box, float axisCentre)
    {
        var position = owner.Transform.Position;
        var shift = axisCentre - Axis(box.Bounds.Center);
        owner.Transform.Position = Vertical ? position with { Y = position.Y + shift } : position with { X = position.X + shift };
        Align(owner, box);
    }

    /// <summary>Puts the container's collider centre at its item's alignment from the container parent's axis line.</summary>
    public void Align(SceneObject owner, BoxCollider box)
    {
        var pivotToCentre = Vertical ? owner.Transform.Position.X - box.Bounds.Center.X : owner.Transform.Position.Y - box.Bounds.Center.Y;
        var across = GetScrollItemContainerAdjustment(owner) + pivotToCentre;
        var local = owner.Transform.LocalPosition;
        owner.Transform.LocalPosition = Vertical ? local with { X = across } : local with { Y = across };
    }

    /// <summary>How far across the axis the container's item sits, by its alignment; 0 for a centred or empty one.</summary>
    public float GetScrollItemContainerAdjustment(SceneObject scrollItemContainer)
    {
        var container = scrollItemContainer.GetComponent<ItemContainer>();
        var box = scrollItemContainer.GetComponent<BoxCollider>();
        if (container?.ScrollDataItem is not { } item || box is null)
        {
            return 0f;
        }

        var across = item.AlignmentPadding + (Vertical ? box.Bounds.Extents.X : box.Bounds.Extents.Y);
        return item.Alignment switch
        {
            ScrollDataItemAlignment.LeftOrBottom => across,
            ScrollDataItemAlignment.RightOrTop => -across,
            _ => 0f,
        };
    }

    /// <summary>Moves the content so the start item is at the begin point, or at the centre point.</summary>
    public virtual void CenterItemContainers(int startingIndex)
    {
        if (_scrollBehaviour is not { } behaviour || BeginClippingPoint is not { } begin)
        {
            return;
        }

        var k = GetItemContainerIndex(startingIndex);
        var owner = ItemContainers[k];
        var position = owner.Transform.Position;
        var half = owner.GetComponent<BoxCollider>() is { } box ? Axis(box.Bounds.Extents) : 0f;
        if (FirstItemAtBegin)
        {
            if (DataCount - startingIndex < ItemContainers.Count)
            {
                behaviour.MoveUpwards(Vertical
                    ? new Vector3(0f, begin.Position.Y - position.Y - half - PaddingPerItem, 0f)
                    : new Vector3(begin.Position.X - position.X + half + PaddingPerItem, 0f, 0f));
            }
        }
        else
        {
            var d = Axis(CenterPoint.Position) - Axis(ScrollItemContainersOffset[k]);
            var offset = Vertical ? new Vector3(0f, d, 0f) : new Vector3(d, 0f, 0f);
            if (d < 0f != Vertical)
            {
                behaviour.MoveUpwards(offset);
            }
            else
            {
                behaviour.MoveDownwards(offset);
            }
        }

        behaviour.ResetScrollState();
    }

    /// <summary>Takes each container's position along the axis as its offset.</summary>
    public virtual void ResetScrollItemContainerOffset()
    {
        for (var i = 0; i < ItemContainers.Count && i < ScrollItemContainersOffset.Length; i++)
        {
            var position = ItemContainers[i].Transform.Position;
            ScrollItemContainersOffset[i] = Vertical ? ScrollItemContainersOffset[i] with { Y = position.Y } : ScrollItemContainersOffset[i] with { X = position.X };
        }
    }
}
