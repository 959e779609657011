namespace Tolvo.Core;

/// <summary>Sizes of UI rectangles.</summary>
public static class UIRectExtensions
{
    /// <summary>Sets the width, then the height, keeping the anchors where they are.</summary>
    public static void SetSize(this RectTransform self, Vector2 size)
    {
        Arguments.Existing(self).SetSizeWithCurrentAnchors(0, size.X);
        self.SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <summary>Sets the width, then the height, keeping the anchors where they are.</summary>
    public static void SetSizeWithCurrentAnchors(this RectTransform self, Vector2 size) => self.SetSize(size);
}
