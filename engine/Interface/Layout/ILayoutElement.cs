namespace Tolvo.Engine;

/// <summary>Something that tells layouts how large it would be. -1 leaves a size to others.</summary>
public interface ILayoutElement
{
    /// <summary>The width it must have, or -1.</summary>
    float MinWidth { get; }

    /// <summary>The width it would have given the room, or -1.</summary>
    float PreferredWidth { get; }

    /// <summary>Its share of the spare width, or -1 or 0 for none.</summary>
    float FlexibleWidth { get; }

    /// <summary>The height it must have, or -1.</summary>
    float MinHeight { get; }

    /// <summary>The height it would have given the room, or -1.</summary>
    float PreferredHeight { get; }

    /// <summary>Its share of the spare height, or -1 or 0 for none.</summary>
    float FlexibleHeight { get; }

    /// <summary>Of several on one object, the highest that gives a size decides it.</summary>
    int LayoutPriority { get; }

    /// <summary>Works out the widths, once those of the children are known.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the heights, once the widths are placed.</summary>
    void CalculateLayoutInputVertical();
}
