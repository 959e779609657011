/*
 * Keeps the flags that tell whether a piece of guidance or a milestone is still to come, held in
 * memory and backed by SaveManager. Initialize runs LoadImpl, which fills the fields and the two
 * per-microgame dictionaries from the save. After that, setting a named property updates its field
 * and writes its key at once through Store, while the per-microgame setters touch only the
 * dictionaries, which reach the save when SaveImpl runs. A new named flag therefore needs a key, a
 * field default, a property and a line in LoadImpl.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The first-time flags: guidance heard once stays heard across launches.</summary>
public class CustomSaveManager : Singleton<CustomSaveManager>
{
    public const string CloudSavingActiveSaveKey = "com.tolvo.saving.cloud.CloudSavingActive";

    private const string HasCompletedFirstGameLoopKey = "HAS_COMPLETED_FIRST_GAME_LOOP";
    private const string FirstStoryQuestKey = "FIRST_STORY_QUEST";
    private const string FirstCharacterSelectionKey = "FIRST_CHARACTER_SELECTION";
    private const string FirstGiftRevealKey = "FIRST_GIFT_REVEAL";
    private const string FirstGiftUnwrapKey = "FIRST_GIFT_UNWRAP";
    private const string FirstMainMenuCharacterSelectKey = "FIRST_MM_CHARACTER_SELECT";
    private const string FirstTrophyButtonKey = "FIRST_TROPHY_BUTTON";
    private const string HasHeardOutroVOKey = "HAS_HEARD_OUTRO_VO";
    /// <summary>
    /// The enumerator's name is appended to this prefix and the next, so renaming a microgame
    /// orphans its saved flags. A microgame named HINT_X would share its key with the hint flag of
    /// a microgame named X.
    /// </summary>
    private const string FirstMicrogameKey = "FIRST_MICROGAME_";
    private const string FirstMicrogameHintKey = "FIRST_MICROGAME_HINT_";

    private readonly Dictionary<eMicrogame, bool> m_IsFirstMicrogame = [];
    private readonly Dictionary<eMicrogame, bool> m_IsFirstMicrogameHint = [];

    private bool m_HasCompletedFirstGameLoop;
    /// <summary>
    /// The initial values match the defaults in LoadImpl, so reading a flag before loading gives
    /// the same answer as an empty save. "First" flags start true and "Has" flags start false.
    /// </summary>
    private bool m_IsFirstStoryQuest = true;
    private bool m_IsFirstCharacterSelection = true;
    private bool m_IsFirstGiftReveal = true;
    private bool m_IsFirstGiftUnwrap = true;
    private bool m_IsFirstMainMenuCharacterSelect = true;
    private bool m_IsFirstTrophyButton = true;
    private bool m_HasHeardOutroVO;

    /// <summary>Completing the first loop also switches the cloud mirror on.</summary>
    public bool HasCompletedFirstGameLoop
    {
        get => m_HasCompletedFirstGameLoop;
        set
        {
            Store(ref m_HasCompletedFirstGameLoop, value, HasCompletedFirstGameLoopKey);
            // Only true touches the cloud key; setting the flag back to false leaves that key as
            // it was.
            if (value)
            {
                SaveManager.Instance.Save(CloudSavingActiveSaveKey, true);
            }
        }
    }

    public bool IsFirstStoryQuest
    {
        get => m_IsFirstStoryQuest;
        set => Store(ref m_IsFirstStoryQuest, value, FirstStoryQuestKey);
    }

    public bool IsFirstCharacterSelection
    {
        get => m_IsFirstCharacterSelection;
        set => Store(ref m_IsFirstCharacterSelection, value, FirstCharacterSelectionKey);
    }

    public bool IsFirstGiftReveal
    {
        get => m_IsFirstGiftReveal;
        set => Store(ref m_IsFirstGiftReveal, value, FirstGiftRevealKey);
    }

    public bool IsFirstGiftUnwrap
    {
        get => m_IsFirstGiftUnwrap;
        set => Store(ref m_IsFirstGiftUnwrap, value, FirstGiftUnwrapKey);
    }

    public bool IsFirstMainMenuCharacterSelect
    {
        get => m_IsFirstMainMenuCharacterSelect;
        set => Store(ref m_IsFirstMainMenuCharacterSelect, value, FirstMainMenuCharacterSelectKey);
    }

    public bool IsFirstTrophyButton
    {
        get => m_IsFirstTrophyButton;
        set => Store(ref m_IsFirstTrophyButton, value, FirstTrophyButtonKey);
    }

    public bool HasHeardOutroVO
    {
        get => m_HasHeardOutroVO;
        set => Store(ref m_HasHeardOutroVO, value, HasHeardOutroVOKey);
    }

    /// <summary>
    /// Asking does not use the flag up: it stays true until SetFirstTimeMicrogame clears it.
    /// </summary>
    public bool IsFirstTimeMicrogame(eMicrogame microgame) => FlagOf(m_IsFirstMicrogame, microgame);

    /// <summary>Changes memory only: the per-microgame flags are read at launch but never written during play.</summary>
    public void SetFirstTimeMicrogame(eMicrogame microgame, bool isFirstTime) => m_IsFirstMicrogame[microgame] = isFirstTime;

    public bool IsFirstTimeMicrogameHint(eMicrogame microgame) => FlagOf(m_IsFirstMicrogameHint, microgame);

    public void SetFirstTimeMicrogameHint(eMicrogame microgame, bool isFirstTime) => m_IsFirstMicrogameHint[microgame] = isFirstTime;

    public void LoadImpl()
    {
        var save = SaveManager.Instance;
        // Assigns the fields rather than the properties, so loading writes nothing back and does
        // not touch the cloud key.
        m_HasCompletedFirstGameLoop = save.Load(HasCompletedFirstGameLoopKey, false);
        m_IsFirstStoryQuest = save.Load(FirstStoryQuestKey, true);
        m_IsFirstCharacterSelection = save.Load(FirstCharacterSelectionKey, true);
        m_IsFirstGiftReveal = save.Load(FirstGiftRevealKey, true);
        m_IsFirstGiftUnwrap = save.Load(FirstGiftUnwrapKey, true);
        m_IsFirstTrophyButton = save.Load(FirstTrophyButtonKey, true);
        m_IsFirstMainMenuCharacterSelect = save.Load(FirstMainMenuCharacterSelectKey, true);
        m_HasHeardOutroVO = save.Load(HasHeardOutroVOKey, false);
        foreach (var microgame in Enum.GetValues<eMicrogame>())
        {
            // Walks the whole enumeration, so a microgame with no saved flag, such as a newly
            // added one, still gets an entry and counts as first-time.
            SetFirstTimeMicrogame(microgame, save.Load(FirstMicrogameKey + microgame, true));
            SetFirstTimeMicrogameHint(microgame, save.Load(FirstMicrogameHintKey + microgame, true));
        }
    }

    /// <summary>
    /// The named flags were already written by their setters when they changed; the per-microgame
    /// flags are written only here.
    /// </summary>
    public void SaveImpl()
    {
        var save = SaveManager.Instance;
        save.Save(FirstStoryQuestKey, m_IsFirstStoryQuest);
        save.Save(FirstCharacterSelectionKey, m_IsFirstCharacterSelection);
        save.Save(FirstGiftRevealKey, m_IsFirstGiftReveal);
        save.Save(FirstGiftUnwrapKey, m_IsFirstGiftUnwrap);
        save.Save(HasCompletedFirstGameLoopKey, m_HasCompletedFirstGameLoop);
        save.Save(HasHeardOutroVOKey, m_HasHeardOutroVO);
        // Writes whatever the dictionary holds, including entries that FlagOf added when a flag
        // was merely read.
        foreach (var (microgame, flag) in m_IsFirstMicrogame)
        {
            save.Save(FirstMicrogameKey + microgame, flag);
        }

        foreach (var (microgame, flag) in m_IsFirstMicrogameHint)
        {
            save.Save(FirstMicrogameHintKey + microgame, flag);
        }
    }

    /// <summary>Makes every piece of first-time guidance play again; the first game loop stays completed.</summary>
    public void ResetFTUX()
    {
        // The properties are used so that each reset value is saved at once, not just changed in
        // memory.
        IsFirstStoryQuest = true;
        IsFirstCharacterSelection = true;
        IsFirstGiftReveal = true;
        IsFirstGiftUnwrap = true;
        IsFirstTrophyButton = true;
        IsFirstMainMenuCharacterSelect = true;
        HasHeardOutroVO = false;
        // Obstacle completion is kept by ObstacleManager, so it has to be reset separately.
        ObstacleManager.Instance.ResetObstacleCompletion();
        foreach (var microgame in Enum.GetValues<eMicrogame>())
        {
            // These two change memory only, so the save keeps its earlier per-microgame values
            // until SaveImpl runs.
            SetFirstTimeMicrogame(microgame, true);
            SetFirstTimeMicrogameHint(microgame, true);
        }
    }

    protected override void Initialize() => LoadImpl();

    private static bool FlagOf(Dictionary<eMicrogame, bool> flags, eMicrogame microgame)
    {
        // A microgame without an entry counts as first-time, and the answer is stored so that
        // later reads and SaveImpl see it. Because a read can add an entry, do not call this while
        // looping over the same dictionary.
        if (!flags.TryGetValue(microgame, out var flag))
        {
            flags[microgame] = flag = true;
        }

        return flag;
    }

    /// <summary>
    /// Takes the backing field by reference so that one method serves all the named properties. It
    /// does not compare old and new values, so setting an unchanged flag still writes to the save.
    /// </summary>
    private static void Store(ref bool field, bool value, string key)
    {
        field = value;
        SaveManager.Instance.Save(key, value);
    }
}
