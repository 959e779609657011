namespace SundrelQuest;

/// <summary>An animated figure that shows one behaviour at a time and falls back to its idle behaviour when one ends.</summary>
public class Character : SubjectObserver
{
    private CharacterAnimationController? m_CharacterAnimationController;
    private CharacterBehaviour? m_CharacterBehaviour;
    private IdleAnimationCharacterBehaviour m_IdleBehaviour = new IdleBehaviour();
    private Timer? m_BehaviourTimer;

    /// <summary>Raised each time a behaviour of this character ends, after the switch back to idle.</summary>
    public Action? OnBehaviourComplete { get; set; }

    public CharacterAnimationController? AnimationController => m_CharacterAnimationController;

    public CharacterBehaviour? CharacterBehaviour => m_CharacterBehaviour;

    /// <summary>The behaviour to fall back to; while an idle plays, a new one takes over at once.</summary>
    public IdleAnimationCharacterBehaviour IdleBehaviour
    {
        get => m_IdleBehaviour;
        set
        {
            m_IdleBehaviour = value;
            if (m_CharacterBehaviour is IdleAnimationCharacterBehaviour)
            {
                ChangeBehaviour(value);
            }
        }
    }

    /// <summary>The character's name in PascalCase, such as "ZuziDudaraz"; the thief is "Mimkin".</summary>
    public string CharacterName { get; set; } = "";

    /// <summary>Switches behaviour; a behaviour of the same concrete type as the current one changes nothing.</summary>
    public void ChangeBehaviour(CharacterBehaviour newBehaviour)
    {
        if (m_CharacterBehaviour is not null && m_CharacterBehaviour.GetType() == newBehaviour.GetType())
        {
            return;
        }

        m_CharacterBehaviour?.StopBehaviour();
        m_CharacterBehaviour = newBehaviour;
        newBehaviour.Character = this;
        newBehaviour.AnimationController = m_CharacterAnimationController;
        newBehaviour.PlayBehaviour();
    }

    public void ChangeBehaviour(CharacterBehaviour newBehaviour, float delay)
    {
        if (delay > 0f)
        {
            StartBehaviourTimer(delay, newBehaviour);
        }
        else
        {
            ChangeBehaviour(newBehaviour);
        }
    }

    /// <summary>Changes behaviour after some seconds of game time, replacing a change still pending.</summary>
    public void StartBehaviourTimer(float time, CharacterBehaviour newBehaviour)
    {
        m_BehaviourTimer?.Stop();
        m_BehaviourTimer = new Timer(time) { OnDone = () => ChangeBehaviour(newBehaviour) };
        m_BehaviourTimer.Start();
    }

    public void PlayIdleBehaviour() => ChangeBehaviour(IdleBehaviour);

    /// <summary>Makes a looping behaviour the idle one and plays it: walking, running, flying and the like.</summary>
    public void PlayIdleBehaviour(IdleAnimationCharacterBehaviour newIdle)
    {
        m_IdleBehaviour = newIdle;
        ChangeBehaviour(newIdle);
    }

    public virtual void OnCharacterBehaviourEnded()
    {
        if (m_CharacterBehaviour is null || m_CharacterBehaviour != m_IdleBehaviour)
        {
            ChangeBehaviour(IdleBehaviour);
        }

        OnBehaviourComplete?.Invoke();
    }

    /// <summary>Writes the current behaviour's name into a text among the children, to see it while debugging.</summary>
    public void ShowBehaviourName()
    {
        if (GetComponentInChildren<WorldText>() is { } text)
        {
            text.Text = m_CharacterBehaviour?.GetType().Name ?? "";
        }
    }

    protected override void OnCreate() => m_CharacterAnimationController = GetComponent<CharacterAnimationController>();

    protected override void OnEnable() => m_CharacterBehaviour?.PlayBehaviour();

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_BehaviourTimer?.Update();
        m_CharacterBehaviour?.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_CharacterAnimationController?.UnregisterObserver(this);
        m_CharacterAnimationController = null;
        m_CharacterBehaviour = null;
    }
}
