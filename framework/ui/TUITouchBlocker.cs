using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>Keeps touches off the sprite-drawn objects behind the rectangle of a canvas control.</summary>
public class TUITouchBlocker : TouchBlocker
{
    /// <summary>Sizes its box collider to the control's rectangle.</summary>
    protected override void OnCreate()
    {
        if (GetComponent<BoxCollider>() is { } box && Transform is RectTransform rect)
        {
            box.Size = new Vector3(rect.Size, 0f);
        }
    }
}
