using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The scene of the catch-up and tackle: a panel for each character of the group, the thief's outro and their backgrounds.</summary>
public class TackleSequenceContainer : Component
{
    private readonly List<UIPanel> m_CharactersToDisplay = [];

    [Saved] public UIPanel? ParentPanel { get; set; }

    [Saved] public List<SceneObject> CatchupObjectsToShow { get; set; } = [];

    [Saved] public List<UIPanel> OrderedCharacterPanels { get; set; } = [];

    [Saved] public SpeedLineEffect? CatchupEffect { get; set; }

    [Saved] public List<SceneObject> TackleObjectsToHide { get; set; } = [];

    [Saved] public List<SceneObject> TackleObjectsToShow { get; set; } = [];

    [Saved] public ClipPlayer? MimkinAnim { get; set; }

    [Saved] public SceneObject? MimkinBG { get; set; }

    [Saved] public SpeedLineEffect? TackleEffect { get; set; }

    [Saved] public SceneObject? ZibbetsBG { get; set; }

    [Saved] public Renderer? ZibbetBGRenderer { get; set; }

    [Saved] public SceneObject? ZibbetBeamAnchor { get; set; }

    /// <summary>One picture per character, each named like the character's value, such as ORLA_VINTRESS.</summary>
    [Saved] public List<SceneObject> SpriteAssets { get; set; } = [];

    [Saved] public List<SceneObject> GiftRevealObjectsToHide { get; set; } = [];

    /// <summary>The panels that got a character, in screen order.</summary>
    public IReadOnlyList<UIPanel> CharactersToDisplay => m_CharactersToDisplay;

    /// <summary>Seats the group's pictures in the panels, one a slot; the slots left over are put away.</summary>
    protected override void OnCreate()
    {
        if (SpriteAssets.Count == 0)
        {
            return;
        }

        var group = QuestDefinition.QuestZibbets;
        for (var i = 0; i < OrderedCharacterPanels.Count; i++)
        {
            var panel = OrderedCharacterPanels[i];
            if (!panel.Exists())
            {
                continue;
            }

            if (i >= group.Count)
            {
                panel.SceneObject.SetActive(false);
                continue;
            }

            if (SpriteAssets.Find(picture => picture.Exists() && picture.Name == group[i].ToString()) is { } picture)
            {
                picture.Transform.SetParent(panel.Transform);
                picture.Transform.LocalPosition = Vector3.Zero;
            }

            m_CharactersToDisplay.Add(panel);
        }
    }
}
