using Tolvo.Core;

namespace Tolvo.UI.Elements;

/// <summary>Reserves the rectangle of its collider, taken once, while it is enabled.</summary>
public class SafeAreaScreenSpaceReservation : Component, IScreenSpaceReservation
{
    [Saved] private string _id = "";
    [Saved] private Collider? _collider;
    private Rect? _areaRect;

    public string ID => _id;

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

    protected override void OnEnable() => CoreServices.Get<IUIService>()?.Add(this);

    protected override void OnDisable() => CoreServices.Get<IUIService>()?.Remove(this);
}
