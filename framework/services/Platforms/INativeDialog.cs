namespace Tolvo.Platforms;

/// <summary>The system's own alert box, for when the app's UI cannot be relied on.</summary>
public interface INativeDialog
{
    /// <summary>Whether a tap outside or the back key closes the dialog.</summary>
    bool IsCancellable { set; }

    /// <summary>Whether the title and message are keys of localized texts. Button texts never are.</summary>
    bool IsLocalized { set; }

    /// <summary>The message, or its key.</summary>
    string? Message { set; }
    /// <summary>The title, or its key.</summary>
    string? Title { set; }

    /// <summary>Number the buttons from 0 without gaps, and keep colons out of their texts.</summary>
    void AddButton(NativeDialogButton button);

    /// <summary>Closes the dialog.</summary>
    void Hide();

    /// <summary>Without buttons, the user cannot close the dialog.</summary>
    void Show();
}
