using Tolvo.Core;

namespace Tolvo.UI.Elements;

/// <summary>Reserves the rectangle of its collider, taken once, while it is enabled.</summary>
public class SafeAreaScreenSpaceReservation : Component, IScreenSpaceReservation
{
    [Saved] private string _id = "";
    [Saved] private Collider? _collider;
    private Rect? _areaRect;

    /// <summary>The name that tells this reservation apart, as set in the scene.</summary>
    public string ID => _id;

    /// <summary>The collider's rectangle in world units as first read; empty without a collider.</summary>
    public Rect Area
    {
        get
        {
            if (!_collider.Exists())
            {
                return default;
            }

            var bounds = _collider.Bounds;
            return _areaRect ??= new Rect(bounds.Min.XY, bounds.Size.XY);
        }
    }

    /// <summary>Lists the reservation with the UI service.</summary>
    protected override void OnEnable() => CoreServices.Get<IUIService>()?.Add(this);

    /// <summary>Takes the reservation off the UI service's list.</summary>
    protected override void OnDisable() => CoreServices.Get<IUIService>()?.Remove(this);
}
