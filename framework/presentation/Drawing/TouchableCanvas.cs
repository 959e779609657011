using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.Gameplay.Drawing;

/// <summary>
/// A canvas painted by fingers, each with a stroke of its own. Another touch handler may drive it through its touch
/// operations; observers hear of each touch's beginning, moves and end.
/// </summary>
public class TouchableCanvas : Canvas, ITouchable
{
    private bool _isEnabled = true;
    private bool[] _wasLastTouchesInsideTexture = [];

    /// <summary>Where the canvas stands among touch handlers; the lowest by default.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Lowest;

    /// <summary>Whether a touch the canvas takes is kept from handlers below it.</summary>
    [Saved] public bool SwallowsTouches { get; set; }

    /// <summary>Whether several fingers paint at once.</summary>
    [Saved] public bool HandleMultipleTouch { get; set; } = true;

    /// <summary>Whether a new touch cancels those held before it.</summary>
    [Saved] public bool CancelPreviousTouches { get; set; } = true;

    /// <summary>The camera through which fingers are seen; empty for the main camera.</summary>
    [Saved] public string CameraKey { get; set; } = "";

    /// <summary>Added in world units to where a finger is, before it is found on the canvas.</summary>
    [Saved] public Vector2 TouchOffset { get; set; }

    /// <summary>What registers the canvas with the touch dispatcher; made on its first frame.</summary>
    public TouchableComponent? TouchableComponent { get; private set; }

    /// <summary>Where each finger was last on the screen, by finger id.</summary>
    public Vector3[] ScreenPositions { get; private set; } = [];

    /// <summary>The texel under each finger as last worked out, by finger id.</summary>
    public Vector3[] TexturePositions { get; private set; } = [];

    /// <summary>Where each finger's stroke last reached on the canvas, in texels, by finger id.</summary>
    public Vector2[] LastCanvasPositions { get; private set; } = [];

    /// <summary>Where each finger was last in the world, through the chosen camera, by finger id.</summary>
    public Vector3[] LastTouchPositionsOfSelectedCamera { get; private set; } = [];

    /// <summary>For each finger's stroke, the direction its last curved piece arrived in.</summary>
    public Vector2[] BezierLastDirections { get; private set; } = [];

    /// <summary>For each finger's stroke, the direction of its last straight piece.</summary>
    public Vector2[] LastDirections { get; private set; } = [];

    /// <summary>Where each finger was last, through the interface camera.</summary>
    public Vector3[] LastTouchPositions { get; set; } = [];

    /// <summary>The camera chosen at the first touch, and kept.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Off, new touches are refused and the strokes held end.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (!value)
            {
                TouchableComponent?.TouchHandler?.CancelAllTouches();
            }
        }
    }

    /// <summary>Whether the first finger was last on the canvas.</summary>
    public bool WasLastTouchInsideTexture => _wasLastTouchesInsideTexture[0];

    /// <summary>Where the first finger's stroke last reached on the canvas, in texels.</summary>
    public Vector2 LastCanvasPosition => LastCanvasPositions[0];

    /// <summary>Where the first finger was last, through the interface camera.</summary>
    public Vector3 LastTouchPosition => LastTouchPositions[0];

    /// <summary>Where the first finger was last in the world, through the chosen camera.</summary>
    public Vector3 LastTouchPositionOfSelectedCamera => LastTouchPositionsOfSelectedCamera[0];

    /// <summary>The texel under a screen point seen through a camera; without camera or renderer, texel (0, 0) inside.</summary>
    public Vector2 ToTexturePosition(Vector2 screenPosition, Camera? camera, out bool isInsideTexture, int fingerId = 0)
    {
        isInsideTexture = true;
        TexturePositions[fingerId] = TexturePositions[fingerId] with { X = 0f, Y = 0f };
        if (camera.Exists() && Renderer.Exists())
        {
            ScreenPositions[fingerId] = new Vector3(screenPosition, ScreenPositions[fingerId].Z);
            var world = camera.ScreenToWorldPoint(ScreenPositions[fingerId]) + new Vector3(TouchOffset, 0f);
            TexturePositions[fingerId] = new Vector3(WorldPositionToTexturePosition(world, camera, out isInsideTexture), 0f);
        }

        return TexturePositions[fingerId].XY;
    }

    /// <summary>Takes the touch while enabled, and stamps a dot where it lands on the canvas.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!_isEnabled)
        {
            return false;
        }

        Camera ??= string.IsNullOrEmpty(CameraKey) ? CameraManager.Instance.MainCamera : CameraManager.Instance[CameraKey];
        var finger = touchEvent.FingerId;
        if (finger >= 0 && finger < LastCanvasPositions.Length)
        {
            RememberFinger(finger, touchEvent.Position);
            (BezierLastDirections[finger], LastDirections[finger]) = (Vector2.Zero, Vector2.Zero);
            var place = LastCanvasPositions[finger] = ToTexturePosition(touchEvent.Position, Camera, out var isInside, finger);
            if (isInside)
            {
                OnTouchBegan(place);
                RenderLine(place, place);
            }

            _wasLastTouchesInsideTexture[finger] = isInside;
        }

        NotifyObservers(TouchableComponentState.TouchBegan);
        return true;
    }

    /// <summary>Paints the finger's move; one that leaves the canvas up to its border, and on from there as it returns.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        var finger = touchEvent.FingerId;
        if (finger < 0 || finger >= LastCanvasPositions.Length)
        {
            return;
        }

        var place = ToTexturePosition(touchEvent.Position, Camera, out var isInside, finger);
        if (isInside || _wasLastTouchesInsideTexture[finger])
        {
            if (UseSmoothLine)
            {
                RenderSmoothLine(
                    LastCanvasPositions[finger], place, ref BezierLastDirections[finger], ref LastDirections[finger]);
                if (!isInside)
                {
                    (BezierLastDirections[finger], LastDirections[finger]) = (Vector2.Zero, Vector2.Zero);
                }
            }
            else
            {
                RenderLine(LastCanvasPositions[finger], place);
            }
        }

        _wasLastTouchesInsideTexture[finger] = isInside;
        RememberFinger(finger, touchEvent.Position);
        LastCanvasPositions[finger] = place;
        NotifyObservers(TouchableComponentState.TouchMoved);
    }

    /// <summary>Tells observers that a touch has ended.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent) => NotifyObservers(TouchableComponentState.TouchEnded);

    /// <summary>Runs when a touch lands on the canvas, with its texel.</summary>
    protected virtual void OnTouchBegan(Vector2 position)
    {
    }

    /// <summary>Makes room in the finger tables for as many fingers as the touch dispatcher follows.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var fingers = TouchManager.Instance.MaxTouchesCount;
        (ScreenPositions, TexturePositions, LastTouchPositionsOfSelectedCamera, LastTouchPositions) =
            (new Vector3[fingers], new Vector3[fingers], new Vector3[fingers], new Vector3[fingers]);
        (LastCanvasPositions, BezierLastDirections, LastDirections) =
            (new Vector2[fingers], new Vector2[fingers], new Vector2[fingers]);
        _wasLastTouchesInsideTexture = new bool[fingers];
    }

    /// <summary>Registers with the touch dispatcher at its priority, with the touch settings of the content.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        var handler = TouchableComponent.TouchHandler!;
        (handler.SwallowsTouches, handler.HandleMultipleTouch, handler.ShouldCancelPreviousTouches) =
            (SwallowsTouches, HandleMultipleTouch, CancelPreviousTouches);
    }

    /// <summary>Unregisters from the touch dispatcher.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchableComponent?.Dispose();
    }

    private void RememberFinger(int finger, Vector2 screenPosition)
    {
        var screenPoint = new Vector3(screenPosition, 0f);
        LastTouchPositions[finger] =
            CameraManager.Instance.GUICamera?.ScreenToWorldPoint(screenPoint) ?? LastTouchPositions[finger];
        LastTouchPositionsOfSelectedCamera[finger] =
            Camera?.ScreenToWorldPoint(screenPoint) ?? LastTouchPositionsOfSelectedCamera[finger];
    }
}
