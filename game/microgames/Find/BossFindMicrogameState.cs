namespace SundrelQuest;

/// <summary>The boss's find step: it plays the boss form of the find microgame against the boss's piles.</summary>
public class BossFindMicrogameState : FindMicrogameState
{
    public new const string MICROGAME_TEMPLATE_PATH = "Prefabs/Microgames/{0}/{1}";
    public const string BOSS_FIND_TEMPLATE_NAME = "BossFind";

    /// <summary>The piles, the found items and the junk of the boss fight.</summary>
    [Saved] public BossFindController? FindController { get; set; }

    /// <summary>The boss find neither raises the state's begin event nor starts the obstacle's microgame effects.</summary>
    protected override bool AnnouncesMicrogameStart => false;

    protected override string GetMicrogameTemplatePath(string microgameName) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, MICROGAME_TEMPLATE_PATH, microgameName, BOSS_FIND_TEMPLATE_NAME);
}
