namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab of the developer dashboard, which the dashboard makes at each opening and drives through its life.</summary>
public interface IContent
{
    /// <summary>Unique; shown on its button and in the list of tabs, and part of its save key.</summary>
    string ContentName { get; }

    /// <summary>Whether the list of tabs offers it.</summary>
    bool DisplayInDashboard { get; }

    /// <summary>Its place in the tab bar, -1 for none.</summary>
    int TabIndex { get; set; }

    void Load();

    void LoadElements(ContentParent parent);

    void Save();

    void UnloadElements();
}
