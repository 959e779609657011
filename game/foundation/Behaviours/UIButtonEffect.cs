/*
 * Turns button notifications into virtual hooks for subclasses to override. OnCreate adds the
 * button on its own object to SubjectsList, and OnNotify then calls at most one hook for each
 * notification, the first whose test matches.
 */
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>Reacts to the presses of the buttons it observes; the button on its own object is observed by itself.</summary>
public abstract class UIButtonEffect : Observer
{
    [Saved] public SceneObject? m_ObjectToEffect { get; set; }

    protected UIButton? m_Button { get; private set; }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is not UIButton button)
        {
            return;
        }

        // Set before the hooks run, so that an override can tell which of several buttons sent the
        // event.
        m_Button = button;
        if (button.IsDown(subject, args))
        {
            OnButtonDown();
        }
        else if (button.IsUp(subject, args))
        {
            OnButtonUp();
        }
        else if (button.IsFired(subject, args))
        {
            OnButtonFire();
        }
        else if (button.IsCanceled(subject, args))
        {
            OnButtonCancel();
        }
    }

    protected virtual void OnButtonDown()
    {
    }

    protected virtual void OnButtonUp()
    {
    }

    protected virtual void OnButtonFire()
    {
    }

    protected virtual void OnButtonCancel()
    {
    }

    /// <summary>
    /// An override must call this, or its own button isn't added and m_ObjectToEffect may stay
    /// null.
    /// </summary>
    protected override void OnCreate()
    {
        if (GetComponent<UIButton>() is { } own && !SubjectsList.Contains(own))
        {
            SubjectsList.Add(own);
        }

        m_ObjectToEffect ??= SceneObject;
    }
}
