namespace Tolvo.UI;

/// <summary>Scales the cells of a grid of fixed columns to its parent's width, and its spacing with them.</summary>
public class GridLayoutGroupScaler : UIBehaviour
{
    [Saved] private RectTransform? _parentRectTransform;
    [Saved] private Vector2 _initialCellSize;
    [Saved] private Vector2 _initialSpacing;
    private GridLayoutGroup? _gridLayoutGroup;

    /// <summary>Finds the grid on its object.</summary>
    protected override void OnCreate() => _gridLayoutGroup = GetComponent<GridLayoutGroup>();

    /// <summary>Notes the grid's cell size and spacing to scale from, unless they were set already.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_gridLayoutGroup is null)
        {
            return;
        }

        _initialCellSize = _initialCellSize.LengthSquared() < 1e-10f ? _gridLayoutGroup.CellSize : _initialCellSize;
        _initialSpacing = _initialSpacing.LengthSquared() < 1e-10f ? _gridLayoutGroup.Spacing : _initialSpacing;
    }

    /// <summary>Gives the grid back its first cell size and spacing.</summary>
    protected override void OnDisable()
    {
        if (_gridLayoutGroup is not null)
        {
            (_gridLayoutGroup.CellSize, _gridLayoutGroup.Spacing) = (_initialCellSize, _initialSpacing);
        }

        base.OnDisable();
    }

    /// <summary>Makes the square cells fill the parent's width across the columns, and scales the spacing by as much.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        var parent = _parentRectTransform.OrNull() ?? Transform.Parent as RectTransform;
        if (_gridLayoutGroup is not { FixedColumnCount: >= 1 and var columns } || parent is null)
        {
            return;
        }

        var cell = parent.Size.X / columns - _gridLayoutGroup.Spacing.X * columns / 2f;
        _gridLayoutGroup.CellSize = new Vector2(cell);
        if (_initialCellSize.X > 0f)
        {
            _gridLayoutGroup.Spacing = cell / _initialCellSize.X * _initialSpacing;
        }
    }
}
