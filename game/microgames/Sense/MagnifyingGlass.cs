using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>The lens the child drags about the scene; it tells its observers every phase of the touch that holds it.</summary>
public class MagnifyingGlass : Subject, ITouchable, IContentChecked
{
    public const float DEFAULT_DETECTION_RADIUS = 25f;
    public const float SNAP_TO_ITEM_TIME = 0.5f;
    private const int NoFinger = -1;
    private const float HoverStep = 0.2f;
    private const float FullTurn = MathF.PI * 2f;

    /// <summary>The size of the magnified picture, in pixels a side: finer than the lens ever shows on a screen.</summary>
    private const int MagnifiedViewPixels = 512;

    /// <summary>How far behind a dimming the render camera stands.</summary>
    private const float EyeGap = 0.5f;

    [Saved] public Camera? m_RenderCamera { get; set; }

    /// <summary>The disc in the lens that shows what the render camera sees, larger than life.</summary>
    [Saved] public MeshRenderer? m_MagnifiedView { get; set; }
    [Saved] public Transform? m_ScaledContainer { get; set; }

    /// <summary>The lens that moves; its position is the glass's centre.</summary>
    [Saved] public Transform? m_TextureContainer { get; set; }

    /// <summary>The handle the finger holds, beside the lens.</summary>
    [Saved] public Transform? m_HandleAnchor { get; set; }

    /// <summary>The outermost ring of the lens, which stays wholly on the screen wherever the lens goes.</summary>
    [Saved] public Renderer? m_Rim { get; set; }

    /// <summary>Height of the magnified view, in world units, at scale factor 1.</summary>
    [Saved] public float m_ViewportSize { get; set; }
    [Saved] public float m_MagnifiedScale { get; set; }

    /// <summary>How long the lens must stay over a danger to find it.</summary>
    [Saved] public float m_MagnifyingDelay { get; set; }

    /// <summary>How long a finger is held before the lens follows it, so that a tap does not make it jump.</summary>
    [Saved] public float m_DragMinDuration { get; set; }
    [Saved] public float m_AutoSnapTime { get; set; }
    [Saved] public float m_DetectionRadius { get; set; } = DEFAULT_DETECTION_RADIUS;
    [Saved] public AudioClip? m_MGZoomInSFX { get; set; }
    [Saved] public AudioClip? m_MGZoomOutSFX { get; set; }

    private TouchableComponent? m_TouchableComponent;
    private float m_TouchDuration;
    private Timer m_AppearTimer = new();
    private bool m_UserIsTouchingTheScreen;
    private Vector2 m_CurrentTouchPoint;
    private bool m_IsActive;
    private float m_ScaledViewportSize;
    private float m_HoveringTimer;
    private int m_ActiveFinger = NoFinger;
    private RenderTexture? m_RenderTexture;
    private float? m_EyeDepth;

    public float MagnifiedScale => m_MagnifiedScale;
    public float MagnifyingDelay => m_MagnifyingDelay;
    public float DetectionRadius => m_DetectionRadius;
    public bool IsTouching => m_UserIsTouchingTheScreen;

    public bool IsActive
    {
        get => m_IsActive;
        set
        {
            m_IsActive = value;
            if (!value)
            {
                m_AppearTimer.Reset();
            }
        }
    }

    /// <summary>Where a finger holds the handle when the lens sits at the point: the inverse of the handle offset, found by a few steps.</summary>
    public Vector2 FingerPointFor(Vector2 lensCentre)
    {
        var finger = lensCentre;
        for (var step = 0; step < 8; step++)
        {
            finger = lensCentre - GetHandlePositionOffset(finger, 1f);
        }

        return finger;
    }

    public Vector2 InitialAnchor { get; set; }
    public float AutoSnapScaleFactor { get; set; } = 1f;

    public float DeviceScaleFactor
    {
        get => m_ScaledContainer.OrNull()?.LocalScale.X ?? 1f;
        set
        {
            if (m_ScaledContainer.Exists())
            {
                m_ScaledContainer.LocalScale = new Vector3(value, value, 1f);
            }

            m_ScaledViewportSize = m_ViewportSize * value;
        }
    }

    public static Vector2 HalfScreenSize => CameraManager.Instance.MainCamera is { } camera
        ? new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize)
        : Vector2.Zero;

    public Vector2 CenterPosition => m_TextureContainer.OrNull() is { } lens ? new Vector2(lens.Position.X, lens.Position.Y) : Vector2.Zero;

    public Transform? HandleAnchor => m_HandleAnchor.OrNull();

    /// <summary>The lens's times and sizes have no default: at zero it would never find a danger, or would divide by zero.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        foreach (var (name, value) in new[]
                 {
                     ("magnifying delay", m_MagnifyingDelay), ("viewport size", m_ViewportSize),
                     ("magnified scale", m_MagnifiedScale), ("auto snap time", m_AutoSnapTime),
                 })
        {
            if (value <= 0f)
            {
                yield return new ContentException(Source, $"The lens {Name} needs a {name} above 0.");
            }
        }
    }

    public void PreInit()
    {
        OnAppear();
        Init();
    }

    /// <summary>Slides the lens to its start place; it answers touches once there.</summary>
    public void Init() => MoveTo(InitialAnchor, true, m_AutoSnapTime, AutoSnapScaleFactor, PostInit);

    public virtual void OnAppear()
    {
        SetCameraScaleFactor(AutoSnapScaleFactor);
        m_TextureContainer.OrNull()?.SceneObject.SetActive(true);
    }

    public virtual void OnDisappear()
    {
        m_TextureContainer.OrNull()?.SceneObject.SetActive(false);
        IsActive = false;
    }

    public bool IsInDetectionRadius(Vector2 position) => Vector2.Distance(CenterPosition, position) <= m_DetectionRadius;

    /// <summary>
    /// Glides onto a found danger; the lens stays still until the danger's payoff is over. Each glide answers its own
    /// danger, so that a second danger tapped while the lens is still on its way to the first one does not rob the first
    /// of its payoff.
    /// </summary>
    public void SnapToItem(CustomSearchCountItem item, Action? callback)
    {
        IsActive = false;
        var position = item.Transform.Position;
        MoveTo(new Vector2(position.X, position.Y), false, SNAP_TO_ITEM_TIME, 1f, callback);
    }

    /// <summary>Moves the lens itself so that its centre comes to the point, where it then rests; a finger taking it stops the glide.</summary>
    public void GlideTo(Vector2 lensCentre, float seconds) =>
        MoveTo(lensCentre, true, seconds, 1f, () => InitialAnchor = CenterPosition);

    public void MoveTo(Vector2 position, bool ignoreHandleAnchor, float time, float scaleFactor, Action? onComplete)
    {
        if (m_TextureContainer.OrNull() is not { } lens)
        {
            onComplete?.Invoke();
            return;
        }

        SetCameraScaleFactor(scaleFactor);
        var scale = Maths.Clamp(m_MagnifiedScale, 0f, 2f) * scaleFactor;
        if (time <= 0f)
        {
            var target = OnScreen(ignoreHandleAnchor ? position : position + GetHandlePositionOffset(position, scaleFactor), lens, scale);
            lens.LocalScale = new Vector3(scale, scale, 1f);
            lens.Position = new Vector3(target, lens.Position.Z);
            onComplete?.Invoke();
            return;
        }

        lens.ScaleTo(new Vector3(scale, scale, 1f), time);
        var move = lens.MoveTo(new Vector3(OnScreen(position, lens, scale), lens.Position.Z), time);
        if (onComplete is not null)
        {
            move.WhenDone(onComplete);
        }
    }

    /// <summary>The nearest centre to the point from which the whole rim of the lens, at that scale, shows on the screen.</summary>
    private Vector2 OnScreen(Vector2 centre, Transform lens, float scale)
    {
        var half = HalfScreenSize;
        var parentScale = lens.Parent?.WorldScale.X ?? 1f;
        var reach = m_Rim.OrNull() is { } rim ? rim.LocalBounds.Size.X / 2f * MathF.Abs(rim.Transform.LocalScale.X * scale * parentScale) : 0f;
        var room = new Vector2(MathF.Max(half.X - reach, 0f), MathF.Max(half.Y - reach, 0f));
        return Vector2.Clamp(centre, -room, room);
    }

    /// <summary>Puts the lens beside the finger by the handle, coming closer to it toward the right and bottom edges so that it can reach them.</summary>
    public Vector2 GetHandlePositionOffset(Vector2 finger, float scaleFactor)
    {
        if (m_HandleAnchor.OrNull() is not { } handle)
        {
            return Vector2.Zero;
        }

        var half = HalfScreenSize;
        var a = finger.X > half.X / 2f ? 1f - (MathF.Abs(finger.X) - half.X / 2f) / (half.X / 2f) : 1f;
        var b = finger.Y < -half.Y / 2f ? 1f - (MathF.Abs(finger.Y) - half.Y / 2f) / (half.Y / 2f) : 1f;
        var world = handle.WorldScale;
        var x = Maths.Clamp(finger.X - a * m_MagnifiedScale * handle.LocalPosition.X * world.X * scaleFactor, -half.X, half.X);
        var y = Maths.Clamp(finger.Y - b * m_MagnifiedScale * handle.LocalPosition.Y * world.Y * scaleFactor, -half.Y, half.Y);
        return new Vector2(x - finger.X, y - finger.Y);
    }

    public bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!m_IsActive || m_ActiveFinger != NoFinger)
        {
            return false;
        }

        m_ActiveFinger = touchEvent.FingerId;
        if (m_TextureContainer.OrNull() is { } lens)
        {
            // A glide of the hint gives way to the finger.
            Tweens.Kill(lens);
        }

        m_AppearTimer.Start();
        m_TouchDuration = 0f;
        m_UserIsTouchingTheScreen = true;
        m_CurrentTouchPoint = TouchableObstacle.WorldPoint(touchEvent);
        NotifyObservers(TouchableComponentState.TouchBegan);
        AudioManager.Instance?.PlaySFX(m_MGZoomOutSFX);
        return true;
    }

    public void OnTouchMoved(TouchEvent touchEvent)
    {
        if (touchEvent.FingerId != m_ActiveFinger)
        {
            return;
        }

        // Followed even while the lens is busy over a find, so that it comes back under the finger, not where it was taken.
        m_CurrentTouchPoint = TouchableObstacle.WorldPoint(touchEvent);
        if (!m_IsActive)
        {
            return;
        }

        InitialAnchor = CenterPosition;
        NotifyObservers(TouchableComponentState.TouchMoved);
    }

    public void OnTouchEnded(TouchEvent touchEvent)
    {
        if (touchEvent.FingerId != m_ActiveFinger)
        {
            return;
        }

        m_ActiveFinger = NoFinger;
        m_AppearTimer.Stop();
        m_TouchDuration = 0f;
        if (m_IsActive)
        {
            InitialAnchor = CenterPosition;
            AudioManager.Instance?.PlaySFX(m_MGZoomInSFX);
            NotifyObservers(TouchableComponentState.TouchEnded);
        }

        m_UserIsTouchingTheScreen = false;
    }

    protected override void OnCreate()
    {
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: false);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.Lowest);
        m_AppearTimer = new Timer(m_MagnifyingDelay) { IsHandlingPauseManager = true, OnDone = OnAppearTimerDone };
        DeviceScaleFactor = 1f;
        ConnectMagnifiedView();
    }

    /// <summary>Keeps the render camera just behind that depth, so that it sees the scene under a dimming there, bright.</summary>
    public void SeeBehind(float depth) => m_EyeDepth = depth + EyeGap;

    /// <summary>The render camera draws into a texture of its own, which the disc in the lens shows.</summary>
    private void ConnectMagnifiedView()
    {
        if (m_RenderCamera.OrNull() is not { } camera || m_MagnifiedView.OrNull() is not { } view)
        {
            return;
        }

        m_RenderTexture = new RenderTexture(MagnifiedViewPixels, MagnifiedViewPixels) { Name = Name + " view" };
        camera.TargetTexture = m_RenderTexture;
        view.Material.MainTexture = m_RenderTexture;
        var filter = view.GetComponent<MeshFilter>() ?? view.SceneObject.AddComponent<MeshFilter>();
        filter.Mesh = LensDisc.Make();
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_AppearTimer.Update();
        if (m_EyeDepth is { } depth && m_RenderCamera.OrNull() is { } eye)
        {
            eye.Transform.Position = eye.Transform.Position with { Z = depth };
        }

        if (!m_IsActive)
        {
            return;
        }

        if (m_ActiveFinger == NoFinger)
        {
            Hover();
            return;
        }

        m_TouchDuration += Time.Delta;
        if (m_TouchDuration > m_DragMinDuration)
        {
            MoveTo(m_CurrentTouchPoint, false, 0f, 1f, null);
            // A finger held still sends no moves; the dangers under the lens must still hear that it stays there.
            NotifyObservers(TouchableComponentState.TouchMoved);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;

        // The card keeps a render texture's picture for as long as the texture lives, so a lens that goes takes its own.
        Destroy(m_RenderTexture);
    }

    /// <summary>A resting lens bobs gently, so that it looks like something to pick up.</summary>
    private void Hover()
    {
        m_HoveringTimer += Time.Delta;
        if (m_HoveringTimer >= FullTurn)
        {
            m_HoveringTimer = 0f;
        }

        if (m_TextureContainer.OrNull() is { } lens)
        {
            var bobbed = lens.Position + new Vector3(0f, HoverStep * MathF.Sin(m_HoveringTimer), 0f);
            lens.Position = new Vector3(OnScreen(bobbed.XY, lens, lens.LocalScale.X), bobbed.Z);
        }
    }

    private void SetCameraScaleFactor(float scaleFactor)
    {
        if (m_RenderCamera.Exists() && m_MagnifiedScale > 0f)
        {
            m_RenderCamera.OrthographicSize = MathF.Truncate(m_ScaledViewportSize / m_MagnifiedScale * scaleFactor);
        }
    }

    private void PostInit() => IsActive = true;

    private void OnAppearTimerDone()
    {
        if (m_IsActive)
        {
            OnAppear();
        }
    }
}
