namespace Tolvo.UI.Elements;

/// <summary>Something that can be hidden, and says when it is.</summary>
public interface IHideable
{
    event Action<IHideable>? Hidden;

    void Hide();
}
