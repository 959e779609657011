namespace Tolvo.Engine;

/// <summary>The sizes that the layout elements of one rectangle give together.</summary>
public static class LayoutUtility
{
    /// <param name="axis">0 across, 1 up.</param>
    public static float GetMinSize(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static element => element.MinWidth : static element => element.MinHeight, 0f);

    /// <summary>At least the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(
        GetMinSize(rect, axis),
        Read(rect, axis == 0 ? static element => element.PreferredWidth : static element => element.PreferredHeight, 0f));

    /// <summary>The rectangle's share of spare room along the axis, 0 across and 1 up; 0 when no element gives one.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Read(rect, axis == 0 ? static element => element.FlexibleWidth : static element => element.FlexibleHeight, 0f);

    /// <summary>The largest value given at the highest priority that gives one; the fallback when none does.</summary>
    private static float Read(RectTransform rect, Func<ILayoutElement, float> size, float fallback)
    {
        var (value, priority) = (fallback, int.MinValue);
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.IsLive || component is ILayoutIgnorer { IgnoreLayout: true })
            {
                continue;
            }

            var given = size(element);
            if (given < 0f)
            {
                continue;
            }

            if (element.LayoutPriority > priority)
            {
                (value, priority) = (given, element.LayoutPriority);
            }
            else if (element.LayoutPriority == priority && given > value)
            {
                value = given;
            }
        }

        return value;
    }
}
