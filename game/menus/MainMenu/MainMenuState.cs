namespace SundrelQuest;

/// <summary>A state of the main menu: its id comes from the scene, its context is the menu's.</summary>
public class MainMenuState : State
{
    private bool m_HasStarted;

    /// <summary>One of the four <see cref="eMainMenuStateId"/> texts.</summary>
    [Saved] public string m_MainMenuStateId { get; set; } = "";

    public MainMenuContext? m_MainMenuContext { get; private set; }

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_MainMenuContext = context as MainMenuContext;
    }

    public override void OnBegin()
    {
        EnsureStarted();
        base.OnBegin();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = m_MainMenuStateId;
    }

    /// <summary>The scene-start set-up; the menu may begin its first state before the first frame, so that comes first.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EnsureStarted();
    }

    /// <summary>Runs once, before the state's first begin or on its first frame, whichever comes first.</summary>
    protected virtual void OnStart()
    {
    }

    private void EnsureStarted()
    {
        if (!m_HasStarted)
        {
            m_HasStarted = true;
            OnStart();
        }
    }
}
