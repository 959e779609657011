namespace Tolvo.UI.Elements;

/// <summary>Something that can be hidden, and says when it is.</summary>
public interface IHideable
{
    /// <summary>Raised with the thing once it has been hidden.</summary>
    event Action<IHideable>? Hidden;

    /// <summary>Hides the thing.</summary>
    void Hide();
}
