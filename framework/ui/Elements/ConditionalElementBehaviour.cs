namespace Tolvo.UI.Elements;

/// <summary>A UI element that decides for itself whether it should be shown.</summary>
public abstract class ConditionalElementBehaviour : UIElementBehaviour
{
    public abstract bool ShouldShow();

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
