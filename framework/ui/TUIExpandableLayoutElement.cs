using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.UI;

/// <summary>
/// A layout element that opens and closes by tweening its preferred size, showing some objects only while open. Its state
/// is its preferred height: unset or the closed height is closed, the opened height is open.
/// </summary>
public class TUIExpandableLayoutElement : TUILayoutElement
{
    private const int LowMemoryMegabytes = 1023;

    [Saved] private bool _matchContentWidth;
    [Saved] private bool _matchContentHeight;
    [Saved] private Ease _closeEaseType = Ease.InQuad;
    [Saved] private float _closeDuration = 0.25f;
    [Saved] private float _closedHeight;
    [Saved] private float _closedWidth = 300f;
    [Saved] private Ease _openEaseType = Ease.OutQuad;
    [Saved] private float _openDuration = 0.25f;
    [Saved] private float _openedWidth = 300f;
    [Saved] private float _openedHeight = 300f;
    [Saved] private SceneObject?[] _toggleObjects = [];
    private CanvasElementEvents? _canvasElementEvents;
    private bool _wasLayoutRebuilt;

    /// <summary>Raised once it has closed and its objects are hidden, and again after a layout rebuild while closed.</summary>
    public event Action? Closed;

    /// <summary>Raised as the element begins to open.</summary>
    public event Action? OpenStarted;

    /// <summary>Raised once the element has opened.</summary>
    public event Action? Opened;

    /// <summary>Whether the preferred height is the opened height.</summary>
    public bool IsOpen() => PreferredHeight > 0f && PreferredHeight == _openedHeight;

    /// <summary>Whether the preferred height is unset or the closed height.</summary>
    public bool IsClosed() => PreferredHeight < 0f || PreferredHeight == _closedHeight;

    /// <summary>Measures matched content for the open size, keeps each size at least 0, and keeps an open one open.</summary>
    public void UpdateConstraints()
    {
        var wasOpen = IsOpen();
        PreferredHeight = -1f;
        var openedHeight = _openedHeight;
        if ((_matchContentWidth || _matchContentHeight) && RectTransform is { } rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
            var rects = SceneObject.GetComponentsInChildren<RectTransform>();
            var width = rects.Max(each => LayoutUtility.GetPreferredSize(each, 0));
            var height = rects.Max(each => LayoutUtility.GetPreferredSize(each, 1));
            _openedWidth = _matchContentWidth ? width : _openedWidth;
            openedHeight = _matchContentHeight ? height : _openedHeight;
        }

        (_closedHeight, _closedWidth) = (Math.Max(_closedHeight, 0f), Math.Max(_closedWidth, 0f));
        (_openedWidth, _openedHeight) = (Math.Max(_openedWidth, 0f), Math.Max(openedHeight, 0f));
        if (wasOpen)
        {
            (PreferredHeight, PreferredWidth) = (_openedHeight, _openedWidth);
        }
    }

    /// <summary>Shows the objects, measures again and tweens open.</summary>
    public void Open()
    {
        OpenStarted?.Invoke();
        SetToggleObjects(true);
        UpdateConstraints();
        Run(0f, 1f, _openDuration, _openEaseType, () => Opened?.Invoke());
    }

    /// <summary>Tweens closed, then hides the objects and clears the selection.</summary>
    public void Close() => Run(1f, 0f, _closeDuration, _closeEaseType, CompleteClose);

    /// <summary>Finds the canvas events, and opens and closes at once on a device short of memory.</summary>
    protected override void OnCreate()
    {
        _canvasElementEvents = GetComponent<CanvasElementEvents>();
        if (CoreServices.Get<IHardwareService>() is { SystemMemorySize: <= LowMemoryMegabytes })
        {
            (_openDuration, _closeDuration) = (0f, 0f);
        }
    }

    /// <summary>Starts hearing the canvas's layouts.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted += NoteRebuilt;
        }
    }

    /// <summary>Stops hearing the canvas's layouts.</summary>
    protected override void OnDisable()
    {
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted -= NoteRebuilt;
        }

        base.OnDisable();
    }

    /// <summary>A closed element says so again after every layout rebuild.</summary>
    protected override void OnLateFrame()
    {
        if (_wasLayoutRebuilt)
        {
            _wasLayoutRebuilt = false;
            if (IsClosed())
            {
                CompleteClose();
            }
        }
    }

    private void NoteRebuilt() => _wasLayoutRebuilt = true;

    private void Run(float from, float to, float duration, Ease ease, Action done)
    {
        Tweens.Kill(this);
        Tween.Value(from, to, duration, Step).Eased(ease).Named(this).WhenDone(done);
    }

    private void Step(float value)
    {
        value = Maths.Clamp01(value);
        PreferredHeight = float.Lerp(_closedHeight, _openedHeight, value);
        PreferredWidth = float.Lerp(_closedWidth, _openedWidth, value);
        SetDirty();
    }

    private void CompleteClose()
    {
        SetToggleObjects(false);
        TUIEventSystem.SetSelectedObject(null);
        Closed?.Invoke();
    }

    private void SetToggleObjects(bool active)
    {
        foreach (var toggled in _toggleObjects.Where(Existence.Exists))
        {
            toggled!.SetActive(active);
        }
    }
}
