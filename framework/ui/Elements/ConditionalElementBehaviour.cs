namespace Tolvo.UI.Elements;

/// <summary>A UI element that decides for itself whether it should be shown.</summary>
public abstract class ConditionalElementBehaviour : UIElementBehaviour
{
    /// <summary>Whether the element should be shown now.</summary>
    public abstract bool ShouldShow();

    /// <summary>Shows or hides the element as <see cref="ShouldShow"/> says.</summary>
    public virtual void Refresh()
    {
        if (ShouldShow())
        {
            Show();
        }
        else
        {
            Hide();
        }
    }
}
