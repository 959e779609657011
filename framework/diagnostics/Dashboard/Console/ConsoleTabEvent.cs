namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>One message of a console tab, and the text entry that shows it while the tab is shown.</summary>
public abstract class ConsoleTabEvent(string message, ConsoleTextEntry? text)
{
    private string _message = message;
    private ConsoleTextEntry? _text = text;

    /// <summary>The message's text; setting it shows the new text in the entry at once.</summary>
    public string Message
    {
        get => _message;
        set
        {
            _message = value;
            SetTextContent(value);
        }
    }

    /// <summary>The entry showing the message, or none; a new one shows the current message at once.</summary>
    public ConsoleTextEntry? Text
    {
        get => _text;
        set
        {
            _text = value;
            SetTextContent(_message);
        }
    }

    /// <summary>Set once the event has been trimmed off the console, so that no entry is handed to it any more.</summary>
    public bool IsDestroyed { get; set; }

    /// <summary>Writes the text into the entry, if the message has one.</summary>
    public virtual void SetTextContent(string message)
    {
        if (_text is not null)
        {
            _text.Text = message;
        }
    }
}
