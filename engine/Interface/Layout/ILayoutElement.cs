namespace Tolvo.Engine;

/// <summary>Something that tells layouts how large it would be. -1 leaves a size to others.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Of several on one object, the highest that gives a size decides it.</summary>
    int LayoutPriority { get; }

    /// <summary>Works out the widths, once those of the children are known.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the heights, once the widths are placed.</summary>
    void CalculateLayoutInputVertical();
}
