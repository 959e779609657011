namespace SundrelQuest;

/// <summary>A story quest's payoff ends on the quest map, which sets the gem half; a moment's pause follows the fade.</summary>
public class CollectionQuestPayoffLoadSigilMap : CollectionQuestPayoffLoadState
{
    public const float DELAY_BEFORE_FINISH = 1f;

    private Timer? m_DelayBeforeFinish;

    protected override string ActionKey => "GO_TO_MAIN_MENU_NO_LOADING";

    protected override float ObjectsFadeTime => 0.6f;

    protected override float TrumpetsFadeTime => 1f;

    public override void UpdateState() => m_DelayBeforeFinish?.Update();

    protected override void OnTrumpetsHidden()
    {
        m_DelayBeforeFinish = new Timer(DELAY_BEFORE_FINISH) { OnDone = () => IsDone = true };
        m_DelayBeforeFinish.Start();
    }
}
