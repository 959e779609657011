namespace Tolvo.Debugging.Dashboard;

/// <summary>Something a tab put in the window, drawn in each GUI pass while the window is open.</summary>
public interface IContentView
{
    /// <summary>Lays its controls out in the current column, at most <paramref name="width"/> wide.</summary>
    void Draw(float width);
}
