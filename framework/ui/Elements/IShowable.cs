namespace Tolvo.UI.Elements;

/// <summary>Something that can be shown, and says when it is.</summary>
public interface IShowable
{
    event Action<IShowable>? Shown;

    void Show();
}
