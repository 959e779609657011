using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>
/// Who goes on the quest: a tap on a portrait seats that character on the next free chair, a second tap sends it back;
/// a full selection brings the play button, which starts the quest. A story quest's own character is seated for good.
/// </summary>
public partial class MainMenuSelectionController : SubjectObserver
{
    public const string EVENT_FORCED_CHARACTER_UNSELECTED = "FORCED_CHARACTER_UNSELECTED";
    public const string EVENT_CHARACTER_SELECT_IDLE_VO = "CHARACTER_SELECT_IDLE_VO";
    public const string EVENT_PRESS_PLAY = "PRESS_PLAY";
    public const string EVENT_CHARACTER_SELECTED = "CHARACTER_SELECTED";
    public const string EVENT_QUEST_LAUNCH = "QUEST_LAUNCH";
    public const string CHARACTER_BASE_PATH = "Prefabs/Characters/MainMenu";
    public const string PLAY_ACTION = "PLAY";
    public const string FLIP_TWEEN = "FLIP";
    public const float FLIP_TIME = 0.8f;
    public const float FADE_TIME = 0.4f;
    public const float IDLE_VO_TIME = 6f;

    /// <summary>The order of the portraits on the bar.</summary>
    public static readonly IReadOnlyList<eCharacter> CHARACTER_SEATING_ORDER =
    [
        eCharacter.POPPA_ROZI, eCharacter.BARLEYTON, eCharacter.ORLA_VINTRESS, eCharacter.MOSSWHISK, eCharacter.GLENSILK,
        eCharacter.ZUZI_DUDARAZ,
    ];

    private readonly List<Character> m_Characters = [];
    private readonly List<eCharacter> m_SelectedCharacters = [];
    private readonly Timer m_IdleTimer = new(0f) { IsHandlingPauseManager = true };
    private StoppableRoutine? m_FadeRoutine;
    private Action? m_RotatePlayButtonCallback;

    /// <summary>Taps count only once the bar has opened; taps while it opens would seat someone before the story's own character.</summary>
    private bool m_IsActive;

    /// <summary>Whether the bar has finished opening since the selection was last closed; a resume before that changes nothing.</summary>
    private bool m_IsPanelShown;

    [Saved] public MainMenuSelectionPanel? m_SelectionPanel { get; set; }

    /// <summary>The portraits, in bar order.</summary>
    [Saved] public List<MainMenuSelectionButton> m_SelectionButtons { get; set; } = [];

    [Saved] public List<CharacterChair> m_Chairs { get; set; } = [];

    [Saved] public UIButton? m_PlayButton { get; set; }

    [Saved] public ParticleEmitter? m_PlaybuttonGlimmerParticle { get; set; }

    /// <summary>The story quest's own character, seated first and for good.</summary>
    public eCharacter? ForcedCharacter { get; set; }

    public IReadOnlyList<eCharacter> SelectedCharacters => m_SelectedCharacters;

    public IReadOnlyList<MainMenuSelectionButton> SelectionButtons => m_SelectionButtons;

    public IReadOnlyList<CharacterChair> Chairs => m_Chairs;

    public bool IsActive => m_IsActive;

    /// <summary>Raised when the play button sets off for the quest, before the launch line; there is no way back from here.</summary>
    public event Action? QuestLaunched;

    public void Initialize(eCharacter? forcedSelection)
    {
        InitializeButtons(forcedSelection);
        InitializeChairs();
        ForcedCharacter = forcedSelection;
    }

    /// <summary>Puts the characters on the buttons, the forced one first.</summary>
    public void InitializeButtons(eCharacter? forcedSelection)
    {
        List<eCharacter> characters = [];
        foreach (var character in GameConstants.CHARACTERS)
        {
            characters.Insert(0, character);
        }

        if (forcedSelection is { } forced && characters.Remove(forced))
        {
            characters.Insert(0, forced);
        }

        for (var i = 0; i < Math.Min(m_SelectionButtons.Count, characters.Count); i++)
        {
            m_SelectionButtons[i].CharacterType = characters[i];
        }
    }

    public void InitializeChairs()
    {
        m_Chairs.RemoveAll(chair => !chair.Exists());
        m_Chairs.Sort((left, right) => left.CompareTo(right));
        foreach (var chair in m_Chairs)
        {
            chair.SetHighlight();
        }
    }

    /// <summary>Sorts the portraits into seating order, leaving the forced character on the first.</summary>
    public void ReorderButtons()
    {
        bool swapped;
        do
        {
            swapped = false;
            for (var i = 1; i < m_SelectionButtons.Count; i++)
            {
                var (before, after) = (m_SelectionButtons[i - 1], m_SelectionButtons[i]);
                if (SeatingPlace(after.CharacterType) < SeatingPlace(before.CharacterType) && before.CharacterType != ForcedCharacter)
                {
                    (before.CharacterType, after.CharacterType) = (after.CharacterType, before.CharacterType);
                    swapped = true;
                }
            }
        }
        while (swapped);
    }

    /// <summary>The bar has opened: taps count from now, and the story's own character sits down.</summary>
    public void OnPanelShown()
    {
        foreach (var button in m_SelectionButtons.Where(button => button.Exists()))
        {
            button.SetInitialIconPosition();
        }

        m_IdleTimer.Start(IDLE_VO_TIME);
        (m_IsActive, m_IsPanelShown) = (true, true);
        if (ForcedCharacter is { } forced)
        {
            SelectCharacter(forced, true);
        }
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (!m_IsActive || args is not eCharacter character)
        {
            return;
        }

        if (m_SelectedCharacters.Contains(character))
        {
            UnselectCharacter(character, false);
        }
        else
        {
            SelectCharacter(character, false);
        }
    }

    public void SelectCharacter(eCharacter character, bool forceSelect)
    {
        m_IdleTimer.Start(IDLE_VO_TIME);
        if (QuestDefinition.CurrentQuest is not { } quest || m_SelectedCharacters.Contains(character))
        {
            return;
        }

        if (m_SelectedCharacters.Count >= quest.RequiredZibbetCount)
        {
            ButtonFor(character)?.PunchButton();
            return;
        }

        var chair = m_Chairs.Take(quest.RequiredZibbetCount).FirstOrDefault(chair => chair.Exists() && !chair.IsSelected);
        chair?.OnCharacterSelected(GetCharacterByEnum(character), null);
        ButtonFor(character)?.SelectCharacter(forceSelect);
        m_SelectedCharacters.Add(character);
        if (!forceSelect)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_CHARACTER_SELECTED, character));
        }

        UpdatePlayButtonState();
    }

    public void UnselectCharacter(eCharacter character, bool forceUnselect)
    {
        var button = ButtonFor(character);
        var chair = ChairHolding(character);
        if (button is not null && chair is { IsSelected: true } && (!button.IsForced || forceUnselect))
        {
            button.UnselectCharacter(forceUnselect);
            chair.OnCharacterUnselected();
            m_SelectedCharacters.Remove(character);
        }
        else if (button is { IsForced: true })
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_FORCED_CHARACTER_UNSELECTED, character));
        }

        UpdatePlayButtonState();
    }

    public void ClearAllCharacters(bool forceUnselect)
    {
        foreach (var character in m_SelectedCharacters.ToList())
        {
            UnselectCharacter(character, forceUnselect);
        }
    }

    public void Close()
    {
        ClearSelection();
        foreach (var chair in m_Chairs.Where(chair => chair.Exists()))
        {
            chair.ResetHighlight(false);
        }

        (m_IsActive, m_IsPanelShown) = (false, false);
    }

    public void Pause()
    {
        m_IdleTimer.Pause();
        m_IsActive = false;
    }

    /// <summary>Back from a pop-up: taps count again, unless the bar is still opening and its shown step has yet to seat the story's character.</summary>
    public void Resume()
    {
        if (!m_IsPanelShown)
        {
            return;
        }

        m_IdleTimer.Start(IDLE_VO_TIME);
        m_IsActive = true;
    }

    /// <summary>Every chair shows its own character, for the end-of-game tableau.</summary>
    public void PopulateChairs(float targetScale = 1f)
    {
        foreach (var chair in m_Chairs.Where(chair => chair.Exists()))
        {
            chair.PopulateChair(GetCharacterByEnum(chair.DefaultCharacter), targetScale);
        }
    }

    public Character? GetCharacterByEnum(eCharacter characterType)
    {
        var name = characterType.ToString().ToPascalCaseInvariant();
        return m_Characters.FirstOrDefault(character => character.Exists() && character.CharacterName == name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadCharacters();
        SubjectsList.AddRange(m_SelectionButtons.Where(button => button.Exists()));
        SubjectsList.AddRange(m_Chairs.Where(chair => chair.Exists()));
        SubjectsList.AddRange(m_SelectionButtons.Select(button => button.OrNull()?.DeselectButton).OfType<UIButton>());
        if (m_PlayButton.Exists())
        {
            m_PlayButton.ButtonFiredResponse += PlayButtonFired;
            SetPlayButtonAlpha(0f);
            m_PlayButton.SetEnabled(false);
        }

        m_IdleTimer.OnDone = OnIdleTimerComplete;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_IdleTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_PlayButton.Exists())
        {
            m_PlayButton.ButtonFiredResponse -= PlayButtonFired;
            Tweens.Kill(FLIP_TWEEN);
        }
    }

    private static int SeatingPlace(eCharacter character)
    {
        var place = CHARACTER_SEATING_ORDER.ToList().IndexOf(character);
        return place < 0 ? int.MaxValue : place;
    }

    private void LoadCharacters()
    {
        if (Resources.Load<SceneObject>(CHARACTER_BASE_PATH) is not { } template)
        {
            Detolvo.LogError($"There is no menu character at {CHARACTER_BASE_PATH}.");
            return;
        }

        foreach (var type in GameConstants.CHARACTERS)
        {
            var copy = Instantiate(template, Transform);
            (copy.Transform.LocalPosition, copy.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
            copy.GetComponent<CharacterBuilder>()?.Initialize(type.ToString().ToPascalCaseInvariant(), "");
            if (copy.GetComponent<Character>() is { } character)
            {
                m_Characters.Add(character);
                copy.SetActive(false);
            }
        }
    }

    private MainMenuSelectionButton? ButtonFor(eCharacter character) =>
        m_SelectionButtons.FirstOrDefault(button => button.Exists() && button.CharacterType == character);

    private CharacterChair? ChairHolding(eCharacter character) =>
        m_Chairs.FirstOrDefault(chair => chair.Exists() && chair.CharacterType == character);

    private void ClearSelection()
    {
        foreach (var character in m_SelectedCharacters)
        {
            ButtonFor(character)?.UnselectCharacter(true);
            ChairHolding(character)?.OnCharacterUnselected();
        }

        m_SelectedCharacters.Clear();
        UpdatePlayButtonState();
        m_IdleTimer.Stop();
    }

    /// <summary>Six seconds without a tap: a prompt to pick, or to press play once the selection is full.</summary>
    private void OnIdleTimerComplete()
    {
        if (QuestDefinition.CurrentQuest is not { } quest)
        {
            return;
        }

        var key = m_SelectedCharacters.Count == quest.RequiredZibbetCount ? EVENT_PRESS_PLAY : EVENT_CHARACTER_SELECT_IDLE_VO;
        NotifyObservers(VoiceoverEventHandler.BuildParameters(key, onEnd: _ => m_IdleTimer.Start(IDLE_VO_TIME)));
    }
}
