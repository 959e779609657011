namespace Tolvo.Engine;

/// <summary>
/// The base of controls: it shows normal, highlighted, pressed, selected and disabled states by tinting its graphic, and
/// passes the selection on to its neighbours by the arrow keys.
/// </summary>
public class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private static readonly List<Selectable> Live = [];
    private bool _interactable = true;

    /// <summary>The live controls, for navigation.</summary>
    public static IReadOnlyList<Selectable> AllSelectables => Live;

    /// <summary>The graphic that the state tints.</summary>
    [Saved] public Graphic? TargetGraphic { get; set; }

    /// <summary>The colours of each state, for the tint.</summary>
    [Saved] public ColorBlock Colors { get; set; } = ColorBlock.DefaultColorBlock;

    /// <summary>How the arrow keys move the selection away from it.</summary>
    [Saved] public Navigation Navigation { get; set; } = Navigation.DefaultNavigation;

    /// <summary>Pictures that an image target shows in place of its own in some states.</summary>
    public SpriteState SpriteState { get; set; }

    /// <summary>Whether it tints its graphic; a subclass may show its state otherwise.</summary>
    [Saved] public bool UsesColorTint { get; set; } = true;

    /// <summary>Whether the control itself takes input; clearing it drops the selection from it and shows it disabled.</summary>
    [Saved]
    public virtual bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && EventSystem.Current?.CurrentSelected == SceneObject)
            {
                EventSystem.Current.SetSelectedGameObject(null);
            }

            Evaluate(instant: false);
        }
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState { get; private set; }

    /// <summary>Whether the pointer is over the control.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>Whether the pointer went down on the control and has not come up.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>Whether the control holds the selection.</summary>
    protected bool HasSelection { get; private set; }

    /// <summary>Whether it takes input: it and every group above it allow it.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Makes the control the current event system's selection.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is { } system)
        {
            system.SetSelectedGameObject(SceneObject);
        }
    }

    /// <summary>Shows the highlight.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        Evaluate(instant: false);
    }

    /// <summary>Takes the highlight away.</summary>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        Evaluate(instant: false);
    }

    /// <summary>Shows the pressed state, and takes the selection when it is interactable and navigable.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && Navigation.Mode != NavigationMode.None)
        {
            eventData.EventSystem?.SetSelectedGameObject(SceneObject);
        }

        IsPointerDown = true;
        Evaluate(instant: false);
    }

    /// <summary>Ends the pressed state.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        Evaluate(instant: false);
    }

    /// <summary>Shows the selected state.</summary>
    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        Evaluate(instant: false);
    }

    /// <summary>Ends the selected state.</summary>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        Evaluate(instant: false);
    }

    /// <summary>Moves the selection to the control that way, if any, and uses the event up.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
        if (FindSelectable(eventData.MoveDirection) is { } next)
        {
            eventData.Use();
            next.Select();
        }
    }

    /// <summary>The control the selection moves to in a direction: the explicit neighbour, or the nearest that way.</summary>
    public virtual Selectable? FindSelectable(MoveDirection direction)
    {
        var navigation = Navigation;
        if (navigation.Mode == NavigationMode.Explicit)
        {
            return direction switch
            {
                MoveDirection.Up => navigation.SelectOnUp,
                MoveDirection.Down => navigation.SelectOnDown,
                MoveDirection.Left => navigation.SelectOnLeft,
                MoveDirection.Right => navigation.SelectOnRight,
                _ => null,
            };
        }

        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        if (navigation.Mode == NavigationMode.None || (navigation.Mode == NavigationMode.Horizontal && !horizontal)
            || (navigation.Mode == NavigationMode.Vertical && horizontal))
        {
            return null;
        }

        var way = direction switch
        {
            MoveDirection.Up => Vector3.UnitY,
            MoveDirection.Down => -Vector3.UnitY,
            MoveDirection.Left => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        return FindSelectable(way);
    }

    /// <summary>The live, interactable control that lies most nearly that way of its centre, closest first.</summary>
    public Selectable? FindSelectable(Vector3 direction)
    {
        var from = Centre(this);
        var (best, bestScore) = ((Selectable?)null, float.NegativeInfinity);
        foreach (var other in Live)
        {
            var offset = Centre(other) - from;
            var along = Vector3.Dot(Vector3.Normalize(direction), offset);
            if (other == this || !other.IsInteractable() || other.Navigation.Mode == NavigationMode.None || along <= 0f)
            {
                continue;
            }

            var score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                (best, bestScore) = (other, score);
            }
        }

        return best;
    }

    /// <summary>Joins the live controls and shows its state at once.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Live.Add(this);
        Evaluate(instant: true);
    }

    /// <summary>Leaves the live controls and forgets the pointer and selection, showing its state at once.</summary>
    protected override void OnDisable()
    {
        Live.Remove(this);
        (IsPointerInside, IsPointerDown, HasSelection) = (false, false, false);
        Evaluate(instant: true);
        base.OnDisable();
    }

    /// <summary>Shows a state; the base tints the target graphic with its colour from the block.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (UsesColorTint && TargetGraphic.Exists())
        {
            TargetGraphic.CrossFadeColor(Colors[state] * Colors.ColorMultiplier, instant ? 0f : Colors.FadeDuration, true, true);
        }

        if (TargetGraphic is Image image)
        {
            image.OverrideSprite = SpriteState[state];
        }
    }

    /// <summary>Works out the state from the flags, and shows it.</summary>
    protected void Evaluate(bool instant)
    {
        CurrentSelectionState = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown ? SelectionState.Pressed
            : HasSelection ? SelectionState.Selected
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        DoStateTransition(CurrentSelectionState, instant);
    }

    private static Vector3 Centre(Selectable selectable) => selectable.RectTransform is { } rect
        ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f))
        : selectable.Transform.Position;
}
