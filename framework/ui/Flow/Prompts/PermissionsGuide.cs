using Tolvo.Cameras;
using Tolvo.Platforms;

namespace Tolvo.Flow.Prompts;

/// <summary>Frames the platform's own permission pop-up with texts and points an arrow at its confirm button.</summary>
public class PermissionsGuide : View
{
    /// <summary>The name by which the platform calls back with its answer.</summary>
    public const string CompletionMethod = nameof(OnPermissionsComplete);

    private const float ArrowOffsetX = 20f;
    private const float ArrowOffsetY = 40f;

    /// <summary>The arrow turned to point at the pop-up's confirm button.</summary>
    [Saved] public SceneObject? Arrow { get; set; }

    /// <summary>The text area fitted above the platform's pop-up.</summary>
    [Saved] public BoxCollider? TopText { get; set; }

    /// <summary>The text area fitted left of the platform's pop-up.</summary>
    [Saved] public BoxCollider? LeftText { get; set; }

    /// <summary>The text area fitted right of the platform's pop-up.</summary>
    [Saved] public BoxCollider? RightText { get; set; }

    /// <summary>The text area fitted below the platform's pop-up.</summary>
    [Saved] public BoxCollider? BottomText { get; set; }

    /// <summary>Asks for the camera, or closes the guide at once when it is granted already.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        if (Permissions.GetDeviceStatus(PermissionMediaType.Camera) == PermissionStatusType.Granted)
        {
            OnPermissionsComplete();
        }
        else
        {
            Permissions.RequestPermission(PermissionMediaType.Camera, Name, CompletionMethod);
        }
    }

    /// <summary>Asks the platform for the microphone.</summary>
    public virtual void RequestMicPermission() => Permissions.RequestPermission(PermissionMediaType.Mic, Name, CompletionMethod);

    /// <summary>The platform's answer arrives here by name, and closes the guide.</summary>
    public virtual void OnPermissionsComplete() => FlowManager.Instance.TriggerAction("CLOSE");

    /// <summary>Fits the texts and the arrow around the platform's pop-up; without a flow, it asks at once.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (CameraManager.Instance.GUICamera is { } camera)
        {
            Frame(camera);
        }

        if (FlowManager.IsInstanceNull)
        {
            OnViewLoaded([]);
        }
    }

    private static void Place(BoxCollider? area, Vector2 center, Vector2 size)
    {
        if (area is null)
        {
            return;
        }

        area.Transform.LocalPosition = new Vector3(center, area.Transform.LocalPosition.Z);
        area.Size = new Vector3(size, 1f);
    }

    private void Frame(Camera camera)
    {
        var (popup, button) = (Permissions.NativePopupBounds, Permissions.NativeOkButtonBounds);
        var low = camera.ViewportToWorldPoint(Vector3.Zero).XY;
        var high = camera.ViewportToWorldPoint(Vector3.One).XY;
        var (center, half) = (popup.Center.XY, popup.Extents.XY);
        var width = high.X - low.X;
        Place(TopText, new(0f, (center.Y + half.Y + high.Y) / 2f), new(width, MathF.Abs(high.Y - (center.Y + half.Y))));
        Place(LeftText, new((center.X - half.X + low.X) / 2f, 0f), new(MathF.Abs(center.X - half.X - low.X), 2f * half.Y));
        Place(RightText, new((center.X + half.X + high.X) / 2f, 0f), new(MathF.Abs(high.X - (center.X + half.X)), 2f * half.Y));
        Place(BottomText, new(0f, (center.Y - half.Y + low.Y) / 2f), new(width, MathF.Abs(center.Y - half.Y - low.Y)));
        if (Arrow is { } arrow)
        {
            var target = button.Center;
            var corner = target.XY - button.Extents.XY - new Vector2(ArrowOffsetX, ArrowOffsetY);
            var position = new Vector3(corner, arrow.Transform.Position.Z);
            arrow.Transform.Position = position;
            var toButton = target.XY - position.XY;
            arrow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-toButton.X, toButton.Y));
        }
    }
}
