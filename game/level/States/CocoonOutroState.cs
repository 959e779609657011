/*
 * Lets out whatever was hidden in a cocoon and decides how the obstacle goes on. OnBegin takes the
 * villager and the goal item from the context, plays the matching poof and starts the jump;
 * UpdateState then drives a timer that calls End. The tweens only move, turn and fade things, so
 * of the steps here the timer alone times the call to End. Without a goal context that holds an
 * item, End runs at once and nothing is animated.
 */
using Tolvo.Curves;
using static SundrelQuest.QuestGoalData;

namespace SundrelQuest;

/// <summary>The villager jumps out of the cocoon; a Mimkin instead turns the obstacle into one more microgame.</summary>
public class CocoonOutroState : ObstacleOutroState
{
    /// <summary>
    /// In seconds from the call to Jump: the move waits 0.24, then takes 1.2 - 0.24 = 0.96, so it
    /// lands 0.04 before the timer runs out at 1.24.
    /// </summary>
    public const float JUMP_MOVEMENT_START_TIME = 0.24f;
    public const float JUMP_MOVEMENT_END_TIME = 1.2f;
    public const float ANIMATION_TIME = 1.24f;
    public const string GENERIC_ZIBBET_POOF_ANIMATION_NAME = "Explosion";

    private readonly Timer m_Timer = new(ANIMATION_TIME);
    private SceneObject? m_RescueZibbet;
    private RescueGoalItem? m_GoalItem;

    /// <summary>The state the obstacle goes on with when a Mimkin comes out.</summary>
    [Saved] public string MimkinIntroState { get; set; } = "";

    [Saved] public ObstacleSkin? MimkinObstacleSkin { get; set; }

    [Saved] public SceneObject? CocoonAssets { get; set; }

    [Saved] public Transform? ZibbetFinalAnchor { get; set; }

    [Saved] public Ease EaseType { get; set; } = Ease.OutQuad;

    [Saved] public ClipPlayer? MimkinPoof { get; set; }

    [Saved] public ClipPlayer? GenericZibbetPoof { get; set; }

    /// <summary>
    /// Both ids are listed because End picks the Mimkin's one only at run time.
    /// </summary>
    public override IEnumerable<string> NextStateIds => [NextState, MimkinIntroState];

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext is not ObstacleWithGoalContext { Item: { } villager } context)
        {
            End();
            return;
        }

        m_GoalItem = context.GoalItem as RescueGoalItem;
        m_RescueZibbet = villager;
        ZibbetFinalAnchor ??= context.Transform;
        // The world pose is kept so that the villager does not leap to the anchor before the
        // tweens begin.
        villager.Transform.SetParent(ZibbetFinalAnchor, keepWorldPose: true);
        Play(context);
        Jump(villager);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_Timer.Update();
    }

    private void Play(ObstacleContext context)
    {
        if (m_GoalItem is not { } item)
        {
            return;
        }

        item.ShowSilhouette(false);
        item.PlayAnimations();
        // For a Mimkin the notice goes out only along with its poof; with no MimkinPoof set,
        // neither branch runs.
        if (item.RescueItem == eRescueItem.MIMKIN && MimkinPoof.Exists())
        {
            MimkinPoof.Play();
            context.NotifyObservers(VoiceoverEventHandler.BuildParameters(ObstacleContext.EVENT_MIMKIN_OUT_OF_COCOON));
        }
        else if (item.RescueItem is eRescueItem.FEMALE or eRescueItem.MALE && GenericZibbetPoof.Exists())
        {
            GenericZibbetPoof.Play(GENERIC_ZIBBET_POOF_ANIMATION_NAME);
        }
    }

    private void Jump(SceneObject villager)
    {
        const float JumpTime = JUMP_MOVEMENT_END_TIME - JUMP_MOVEMENT_START_TIME;
        var path = ZibbetFinalAnchor?.GetComponent<BezierPath>();
        if (path.Exists() && path.Points.Count >= BezierPath.MinPointCount)
        {
            path.PreCalculatePoints();
            villager.Transform.MoveAlong(path.PathWorldPoints, JumpTime).After(JUMP_MOVEMENT_START_TIME).Eased(EaseType);
        }
        else
        {
            villager.Transform.MoveTo(Vector3.Zero, JumpTime).After(JUMP_MOVEMENT_START_TIME).Eased(EaseType);
        }

        // The turn has no delay, unlike the move, so it is over at 0.96 seconds while the move
        // lands at 1.2.
        villager.Transform.TurnLocalTo(Vector3.Zero, JumpTime).Eased(Ease.OutExpo);
        if (CocoonAssets.Exists())
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(CocoonAssets.GetComponentsInChildren<Renderer>(includeInactive: true), 0f, ANIMATION_TIME));
        }

        m_Timer.OnDone = End;
        m_Timer.Start(ANIMATION_TIME);
    }

    /// <summary>A Mimkin does not end the obstacle: the chain goes on with the Mimkin's intro, in the Mimkin's skin.</summary>
    private void End()
    {
        if (m_GoalItem is { RescueItem: eRescueItem.MIMKIN } && ObstacleContext is { } context)
        {
            if (context is CocoonObstacleContext cocoon)
            {
                cocoon.IsCocoon = false;
            }

            m_RescueZibbet.OrNull()?.SetActive(false);
            if (MimkinObstacleSkin.Exists())
            {
                MimkinObstacleSkin.SceneObject.SetActive(true);
                context.SetSkinAndInit(MimkinObstacleSkin);
            }

            // Replaces whatever next state was set; with completion switched off as well, leaving
            // this state does not complete the obstacle.
            NextStateID = MimkinIntroState;
            TriggerObstacleCompletion = false;
        }

        if (m_RescueZibbet.Exists())
        {
            // Only Z is flattened, so the villager keeps the X and Y it landed on.
            m_RescueZibbet.Transform.LocalPosition = m_RescueZibbet.Transform.LocalPosition with { Z = 0f };
        }

        IsDone = true;
    }
}
