namespace SundrelQuest.Tools.Autoplay;

/// <summary>Danger scan: takes the lens by its handle, carries it onto a woken danger and holds it there past the lens's delay.</summary>
internal sealed class DangerScanStrategy : MicrogameStrategy<DangerScanMicrogame>
{
    private const float CarrySeconds = 0.6f;

    /// <summary>Held on well past the delay, so that a slow frame never lets go too soon.</summary>
    private const float ExtraHoldSeconds = 0.5f;

    protected override void Play(DangerScanMicrogame game, Hand hand)
    {
        if (game.m_DangerScanController.OrNull() is not { } controller
            || controller.m_MagnifyingGlass.OrNull() is not { IsActive: true } glass
            || Camera.Main is not { } camera
            || controller.HiddenItems.Find(item => item.Exists() && item.SceneObject.IsActive && item.IsActive && !item.IsFound) is not { } item)
        {
            return;
        }

        var position = item.ColliderBoundsCenter;
        var from = camera.WorldToScreenPoint(new Vector3(glass.FingerPointFor(glass.CenterPosition), 0f)).XY;
        var to = camera.WorldToScreenPoint(new Vector3(glass.FingerPointFor(new Vector2(position.X, position.Y)), 0f)).XY;
        var hold = glass.MagnifyingDelay + ExtraHoldSeconds;
        var total = CarrySeconds + hold;
        // The carry takes its share of the stroke; the rest of the points stand still on the danger.
        var stillPoints = Math.Max(1, (int)MathF.Ceiling(hold / CarrySeconds));
        hand.Drag([Sight.KeepOnScreen(from), .. Enumerable.Repeat(Sight.KeepOnScreen(to), stillPoints + 1)], total, glass.SceneObject.Layer);
        hand.Rest(1.5f);
    }

    protected override string Progress(DangerScanMicrogame game) =>
        $"{game.m_DangerScanController.OrNull()?.NbItemsFound ?? 0} found";
}
