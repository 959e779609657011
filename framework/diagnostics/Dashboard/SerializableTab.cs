using Tolvo.Saving;

namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab that keeps its place in the tab bar in the save store, and may ask to be loaded at app start.</summary>
public abstract class SerializableTab : IContent
{
    /// <summary>The preference that lists, comma-separated, the tabs loaded at app start.</summary>
    public const string TabsToPrewarm = "TabsToPrewarm";

    private const string IndexKeyPrefix = "DetolvoDashboard.Index.";

    private bool _isDirty;
    private int _tabIndex = -1;

    /// <summary>Unique; shown on its button and in the list of tabs, and part of its save key.</summary>
    public abstract string ContentName { get; }

    /// <summary>True unless a kind of tab hides itself from the list.</summary>
    public virtual bool DisplayInDashboard => true;

    /// <summary>Its place in the tab bar, -1 for none; a change is written at the next <see cref="Save"/>.</summary>
    public virtual int TabIndex
    {
        get => _tabIndex;
        set => (_tabIndex, _isDirty) = (value, true);
    }

    private string IndexKey => IndexKeyPrefix + ContentName;

    /// <summary>Reads the tab's place in the bar from the save store, if there is one.</summary>
    public virtual void Load()
    {
        if (!SaveManager.IsInstanceNull)
        {
            _tabIndex = SaveManager.Instance.Load(IndexKey, -1);
        }
    }

    /// <summary>Puts the tab's content in the window when it is shown.</summary>
    public abstract void LoadElements(ContentParent parent);

    /// <summary>Writes a changed place in the bar to the save store, if there is one.</summary>
    public virtual void Save()
    {
        if (_isDirty && !SaveManager.IsInstanceNull)
        {
            SaveManager.Instance.Save(IndexKey, _tabIndex);
            _isDirty = false;
        }
    }

    /// <summary>Takes the tab's content out of the window when it is left.</summary>
    public abstract void UnloadElements();

    /// <summary>Whether the prewarm list names this tab exactly.</summary>
    protected bool GetPrewarmState() =>
        Preferences.HasKey(TabsToPrewarm) && Preferences.GetString(TabsToPrewarm).Split(',').Contains(ContentName, StringComparer.Ordinal);

    /// <summary>Puts this tab in the prewarm list or takes its first entry out, dropping empty entries on the way.</summary>
    protected void UpdatePrewarmState(bool enablePrewarm)
    {
        var stored = Preferences.GetString(TabsToPrewarm);
        var parts = stored.Split(',');
        var found = Array.IndexOf(parts, ContentName);
        string text;
        if (enablePrewarm)
        {
            text = found >= 0 ? stored : stored.Length == 0 ? ContentName : stored + "," + ContentName;
        }
        else
        {
            if (found >= 0)
            {
                parts[found] = "";
            }

            text = string.Join(',', parts.Where(part => part.Length > 0));
        }

        if (text.Length > 0)
        {
            Preferences.SetString(TabsToPrewarm, text);
            Preferences.Save();
        }
        else if (Preferences.HasKey(TabsToPrewarm))
        {
            Preferences.DeleteKey(TabsToPrewarm);
        }
    }
}
