/*
 * Lets a developer toggle locations and then asks QuestManager for debug quests for them. Presses
 * arrive in OnNotify, which either flips a location in the list of selected names or runs
 * GenerateQuest. The names are those of the buttons, so a button counts only if it is named
 * exactly like a member of eLocation. The selection is not cleared after generating.
 */
using Tolvo.UI;
using Tolvo.Flow;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The developer screen that puts forced quests for the chosen locations on the quest map.</summary>
public class QuestGenerationView : View
{
    public const string ACTION_LOCATION = "LOCATION";
    public const string REFRESH_ACTION = "REFRESH_MAIN_MENU";
    public const string NO_LOCATION_ERROR = "Error: No locations were selected.";
    /// <summary>
    /// Given to a location that has just been deselected; DISABLED_COLOR marks one that has just
    /// been selected.
    /// </summary>
    public static readonly Color ENABLED_COLOR = Color.FromBytes(200, 200, 200, 255);
    public static readonly Color DISABLED_COLOR = Color.FromBytes(127, 127, 255, 255);

    private readonly List<string> m_SelectedLocations = [];

    [Saved] public UIButton? m_GenerateButton { get; set; }

    [Saved] public List<WorldText> m_ErrorTexts { get; set; } = [];

    [Saved] public List<UIButton> m_LocationButtons { get; set; } = [];

    public IReadOnlyList<string> SelectedLocations => m_SelectedLocations;

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        ShowError("");
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // Clearing comes before the press is handled, so an old message goes at the next
        // notification while one raised by GenerateQuest below stays visible.
        ShowError("");
        if (m_GenerateButton is { } generate && generate.IsFired(subject, args))
        {
            GenerateQuest();
        }
        else if (subject is UIButton button && button.IsFired(subject, args) && button.ActionKey == ACTION_LOCATION)
        {
            // Remove both deselects and tells the earlier state: true means the name was in the
            // list and is now out, false means it has still to be added.
            var selected = m_SelectedLocations.Remove(button.Name);
            if (!selected)
            {
                m_SelectedLocations.Add(button.Name);
            }

            Tint(button, selected ? ENABLED_COLOR : DISABLED_COLOR);
        }
    }

    /// <summary>Replaces the offered quests with forced ones for the selected locations and shows the map again.</summary>
    public void GenerateQuest()
    {
        // Only a name exactly as declared counts: parsing alone would also take numbers, other cases and padded names.
        var locations = m_SelectedLocations.Where(name => Enum.GetNames<eLocation>().Contains(name)).Select(Enum.Parse<eLocation>).ToList();
        // Reached also when buttons are selected but none of their names is a location.
        if (locations.Count == 0)
        {
            ShowError(NO_LOCATION_ERROR);
            return;
        }

        // The quests must exist before the refresh is triggered, as the refresh is what brings
        // them into view.
        QuestManager.Instance.GenerateDebugQuest(locations);
        FlowManager.Instance.TriggerAction(REFRESH_ACTION, null, null, SceneLoadMode.Additive);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_GenerateButton?.RegisterObserver(this);
        m_LocationButtons.ForEach(button => button.RegisterObserver(this));
    }

    private void ShowError(string text) => m_ErrorTexts.ForEach(error => error.Text = text);

    /// <summary>
    /// A button without a mesh renderer keeps its look, though its selection still changes.
    /// </summary>
    private static void Tint(UIButton button, Color color)
    {
        if (button.GetComponentInChildren<MeshRenderer>(true) is { } renderer)
        {
            renderer.Material.Color = color;
        }
    }
}
