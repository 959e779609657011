namespace Tolvo.Flow.Prompts;

/// <summary>A question put to the user before something that cannot be taken back, such as leaving the app.</summary>
public interface IConfirmationDialog
{
    /// <summary>Puts the question to the user.</summary>
    void Show();
}
