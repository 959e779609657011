using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>
/// A friend of the group put out of sight in the level while a microgame over it shows that friend itself, as the lullaby and
/// the host screens of a microgame stand their player on a stump; seen through the dimming, the one in the level would make
/// two.
/// </summary>
public sealed class HiddenZibbet
{
    private readonly List<Renderer> m_Hidden = [];

    /// <summary>Puts out whatever draws the friend as one of the group, outside what shows it itself; nothing when none is there.</summary>
    public void Hide(eCharacter character, SceneObject shown)
    {
        Show();
        var name = character.ToString().ToPascalCaseInvariant();
        foreach (var zibbet in Scenes.FindAll<Zibbet>().Where(zibbet => zibbet.CharacterName == name && !zibbet.Transform.IsChildOf(shown.Transform)))
        {
            m_Hidden.AddRange(zibbet.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled));
        }

        m_Hidden.ForEach(renderer => renderer.Enabled = false);
    }

    /// <summary>Brings back what it put out, as far as it still exists.</summary>
    public void Show()
    {
        m_Hidden.Where(Existence.Exists).ToList().ForEach(renderer => renderer.Enabled = true);
        m_Hidden.Clear();
    }
}
