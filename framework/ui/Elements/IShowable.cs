namespace Tolvo.UI.Elements;

/// <summary>Something that can be shown, and says when it is.</summary>
public interface IShowable
{
    /// <summary>Raised with the thing once it has been shown.</summary>
    event Action<IShowable>? Shown;

    /// <summary>Shows the thing.</summary>
    void Show();
}
