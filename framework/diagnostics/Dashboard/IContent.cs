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

    /// <summary>Reads the tab's saved state; called at each opening of the dashboard and before each showing.</summary>
    void Load();

    /// <summary>Puts the tab's content in the window when it is shown.</summary>
    void LoadElements(ContentParent parent);

    /// <summary>Writes the tab's state when it is left and when the dashboard closes.</summary>
    void Save();

    /// <summary>Takes the tab's content out of the window when it is left.</summary>
    void UnloadElements();
}
