using Tolvo.Curves;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Before a free-drag or shake game the caster lifts the obstacle's items by magic, each in an arc to where it is played.</summary>
public class TelekinesisDropIntroState : ObstacleIntroState, IReadsAhead
{
    public const float BEZIER_RATIO = 0.05f;
    public const float MIN_ARC_APEX = 100f;
    public const float MAX_ARC_APEX = 150f;
    public const float INTRO_TIME = 1f;
    public const float MIN_DELAY = 0f;
    public const float MAX_DELAY = 0.5f;

    protected TelekinesisSkinComponent? m_Skin;
    protected int m_NumDropItems;
    protected int m_NumCompleteIntros;
    protected CrestMagic? m_CrestMagic;
    private bool m_IsCasting;

    /// <summary>Reads the crest's shimmer, which the play makes as it begins.</summary>
    public void ReadAhead() => CrestMagic.ReadAhead(TelekinesisMicrogame.CREST_RAMP_PATH);

    public override void OnBegin()
    {
        base.OnBegin();
        (m_NumCompleteIntros, m_IsCasting) = (0, false);
        m_Skin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) as TelekinesisSkinComponent;
        if (m_Skin is null)
        {
            IsDone = true;
            return;
        }

        m_NumDropItems = m_Skin.TouchableItems.Count;
        m_CrestMagic?.Destroy();
        m_CrestMagic = CrestMagic.Create(Caster, TelekinesisMicrogame.CREST_TRANSFORM_NAME, TelekinesisMicrogame.CREST_RAMP_PATH);
        StartIntroSequence();
    }

    private Zibbet? Caster => ObstacleContext?.CurrentZibbet.OrNull();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_CrestMagic?.Destroy();
    }

    private void StartIntroSequence()
    {
        foreach (var item in m_Skin!.TouchableItems.Where(item => item.Exists()))
        {
            item.SceneObject.SetActive(true);
            item.m_ObjectShadow.OrNull()?.SceneObject.SetActive(true);
            var anchor = item.m_StartPositionAnchor.OrNull();
            if (item.GetComponentInChildren<BezierPath>() is { } path && anchor is not null)
            {
                Lift(item, path, anchor.Position);
            }
            else
            {
                if (anchor is not null)
                {
                    item.Transform.Position = anchor.Position;
                }

                OnItemIntroComplete();
            }
        }

        if (Caster is { } caster)
        {
            caster.IdleBehaviour = new TelekinesisIdleBehaviour();
            caster.ChangeBehaviour(new TelekinesisStartBehaviour());
        }

        m_CrestMagic?.Play();
        m_IsCasting = true;
        if (m_NumCompleteIntros >= m_NumDropItems)
        {
            FinishIntro();
        }
    }

    /// <summary>
    /// The item rises along a fresh arc to its start place, after its own short wait, its glow fading in. The arc is written in
    /// world values as they stand, since its path rides on the item it moves.
    /// </summary>
    private void Lift(TouchableObstacle item, BezierPath path, Vector3 destination)
    {
        GenericFunctions.GenerateFourPointBezier(path, [item.Transform.Position, destination], Rng.Range(MIN_ARC_APEX, MAX_ARC_APEX));
        path.PreCalculatePoints();
        List<Vector3> points = [];
        for (var step = 0; step * BEZIER_RATIO < 1f - 1e-4f; step++)
        {
            points.Add(path.GetPointOnPath(step * BEZIER_RATIO, Space.Self));
        }

        points.Add(path.GetPointOnPath(1f, Space.Self));
        item.Transform.MoveAlong(points, INTRO_TIME).Eased(Ease.InOutQuad).After(Rng.Range(MIN_DELAY, MAX_DELAY)).WhenDone(OnItemIntroComplete);
        item.GetComponentInChildren<Aura>()?.Show();
    }

    /// <summary>Arrivals before the caster has begun only count; the last one after it ends the intro.</summary>
    private void OnItemIntroComplete()
    {
        m_NumCompleteIntros++;
        if (m_IsCasting && m_NumCompleteIntros >= m_NumDropItems)
        {
            FinishIntro();
        }
    }

    private void FinishIntro()
    {
        Caster?.PlayIdleBehaviour(new InGameReadyBehaviour());
        m_CrestMagic?.Destroy();
        m_CrestMagic = null;
        IsDone = true;
    }
}
