/*
 * Carries out one step of a drag or automatic scroll, for a tray with two ends or an endless
 * carousel. Move tests the limit, places the containers at the scroll position plus their offsets,
 * recycles those past a clipping point, then tests the limit again. Code that shifts a container
 * on its own also rewrites its offset, or the next placement would undo the shift. TopIndex,
 * BottomIndex and the data references must change together, because limits and recycling both find
 * the ends through them.
 */
namespace Tolvo.UI.Scrollers.Behaviours;

/// <summary>Moving the content by an offset: held within a tray's limits, recycling containers that leave the clipped range.</summary>
public partial class ScrollBehaviour
{
    /// <summary>
    /// The limits of a tray: the first item's leading edge stops a padding inside the begin point and the last item's
    /// trailing edge a padding inside the end point. A move past them is pushed back and fails.
    /// </summary>
    public virtual bool CanMove(Vector3 positionOffset, bool upwards)
    {
        // Without valid end containers no limit can be measured, so only a carousel may move. This
        // also guards the indexing below.
        if (TopIndex < 0 || TopIndex >= Containers.Count || BottomIndex < 0 || BottomIndex >= Containers.Count)
        {
            return Controller.IsLoopable;
        }

        if (Controller.IsLoopable)
        {
            return true;
        }

        var padding = Controller.PaddingPerItem;
        var references = Controller.ScrollItemReferenceIndex;
        var lastData = (Controller.ScrollData?.ComponentList.Count ?? 0) - 1;
        if (upwards)
        {
            // The limit applies only once the bottom container shows the last data item; until
            // then later items can still be recycled in.
            if (references[BottomIndex] != lastData || ColliderOf(BottomIndex) is not { } box || Controller.EndClippingPoint is not { } end)
            {
                return true;
            }

            var (c, e) = (Axis(box.Bounds.Center), Axis(box.Bounds.Extents));
            // Vertical example: centre -80, half size 20, padding 10 and end point -120 give 10,
            // so the content went 10 too far and is moved back down by 10. Horizontally the signs
            // flip and an overshoot is negative.
            var a = Vertical ? c - e - padding - end.Position.Y : c + e + padding - end.Position.X;
            return PushBackWhen(Vertical ? a >= 0f : a <= 0f, a, positionOffset);
        }

        if (references[TopIndex] != 0 || ColliderOf(TopIndex) is not { } first || Controller.BeginClippingPoint is not { } begin)
        {
            return true;
        }

        var (c0, e0) = (Axis(first.Bounds.Center), Axis(first.Bounds.Extents));
        var b = Vertical ? c0 + e0 + padding - begin.Position.Y : c0 - e0 - padding - begin.Position.X;
        return PushBackWhen(Vertical ? b <= 0f : b >= 0f, b, positionOffset);
    }

    /// <summary>Moves every container back by the overshoot and takes their offsets from the scroll position.</summary>
    public virtual void OffsetContainers(float offset, Vector3 containerOffset)
    {
        var offsets = Controller.ScrollItemContainersOffset;
        for (var i = 0; i < Containers.Count && i < offsets.Length; i++)
        {
            var transform = Containers[i].Transform;
            SetAxis(transform, Axis(transform.Position) - offset);
            // Rebasing on the refused scroll position lets a finger that went past the limit move
            // the content again as soon as it turns back.
            offsets[i] = WithAxis(offsets[i], Axis(transform.Position) - Axis(containerOffset));
        }
    }

    /// <summary>Moves containers that left the clipped range to the other end, showing the next data items.</summary>
    public virtual void SwitchItemContainers(Vector3 positionOffset, bool upwards)
    {
        // One move can carry several containers out of range; the cap of one round per container
        // guarantees an end.
        for (var round = 0; round < Containers.Count; round++)
        {
            if (!(upwards ? RecycleTop(positionOffset) : RecycleBottom(positionOffset)))
            {
                return;
            }
        }
    }
    private bool Move(Vector3 positionOffset, bool upwards)
    {
        if (CanMove(positionOffset, upwards))
        {
            MoveItemContainersByPositionOffset(positionOffset);
            SwitchItemContainers(positionOffset, upwards);
            // The move or the recycling may only now have brought the last item to its limit, so
            // the test is repeated and corrects any overshoot.
            if (CanMove(positionOffset, upwards))
            {
                return true;
            }
        }

        // Clearing IsScrolling here makes CheckScrollEnd finish an automatic scroll that hit a
        // limit.
        ResetScrollState();
        return false;
    }

    private bool PushBackWhen(bool tooFar, float overshoot, Vector3 positionOffset)
    {
        if (!tooFar)
        {
            return true;
        }

        OffsetContainers(overshoot, positionOffset);
        return false;
    }

    private bool RecycleTop(Vector3 positionOffset)
    {
        var (top, bottom) = (TopIndex, BottomIndex);
        if (ColliderOf(top) is not { } box || ColliderOf(bottom) is not { } last || Controller.BeginClippingPoint is not { } begin)
        {
            return false;
        }

        var t = Containers[top].Transform.Position;
        var e = box.Bounds.Extents;
        // With begin point 100 and half size 20, a vertical container is recycled above 120, not
        // at 120.
        if (!(Vertical ? t.Y > begin.Position.Y + e.Y : t.X < begin.Position.X - e.X))
        {
            return false;
        }

        var references = Controller.ScrollItemReferenceIndex;
        var next = Controller.GetNextDataIndex(references[bottom]);
        // In a tray, a next index that is not larger means no later item exists, so the container
        // stays.
        if (!Controller.IsLoopable && next <= references[bottom])
        {
            return false;
        }

        references[top] = next;
        Controller.UpdateContainerImage(top);
        var (lastCentre, lastHalf) = (Axis(last.Bounds.Center), Axis(last.Bounds.Extents));
        // Read after the image update, so a size changed by it counts in the placement.
        var half = Axis(box.Bounds.Extents);
        var padding = Controller.PaddingPerItem;
        Place(top, box, Vertical ? lastCentre - lastHalf - padding - half : lastCentre + lastHalf + padding + half, positionOffset);
        // The pool list keeps its order; only the end markers move round it.
        BottomIndex = top;
        TopIndex = Controller.GetNextIndex(top);
        return true;
    }

    private bool RecycleBottom(Vector3 positionOffset)
    {
        var (top, bottom) = (TopIndex, BottomIndex);
        if (ColliderOf(bottom) is not { } box || ColliderOf(top) is not { } first || Controller.EndClippingPoint is not { } end)
        {
            return false;
        }

        var b = Containers[bottom].Transform.Position;
        var e = box.Bounds.Extents;
        if (!(Vertical ? b.Y < end.Position.Y - e.Y : b.X > end.Position.X + e.X))
        {
            return false;
        }

        var references = Controller.ScrollItemReferenceIndex;
        var previous = Controller.GetPreviousDataIndex(references[top]);
        // The mirror case: no smaller index means the first item is already showing.
        if (!Controller.IsLoopable && previous >= references[top])
        {
            return false;
        }

        references[bottom] = previous;
        Controller.UpdateContainerImage(bottom);
        var (firstCentre, firstHalf) = (Axis(first.Bounds.Center), Axis(first.Bounds.Extents));
        var half = Axis(box.Bounds.Extents);
        var padding = Controller.PaddingPerItem;
        Place(bottom, box, Vertical ? firstCentre + firstHalf + padding + half : firstCentre - firstHalf - padding - half, positionOffset);
        TopIndex = bottom;
        BottomIndex = Controller.GetPreviousIndex(bottom);
        return true;
    }

    private void Place(int index, BoxCollider box, float axisCentre, Vector3 positionOffset)
    {
        var owner = Containers[index];
        Controller.MoveColliderCentreTo(owner, box, axisCentre);
        var offsets = Controller.ScrollItemContainersOffset;
        // Taken from the transform, not the collider centre, because placement sets the transform:
        // at -125 with scroll position 40 the offset is -165.
        offsets[index] = WithAxis(offsets[index], Axis(owner.Transform.Position) - Axis(positionOffset));
    }
}
