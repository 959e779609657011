using SundrelQuest.Utilities;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A change of the level's look around an obstacle, measured by how near the obstacle's focus has come to the screen.</summary>
public class ObstacleEffect : Component
{
    protected ObstacleEffectInfo? m_CurrentEffectInfo;
    protected ObstacleContext? m_Obstacle;
    protected float m_StartDistance;
    protected float m_UpdateRatio;
    protected bool m_CanUpdate;

    /// <summary>The effect's values in each location.</summary>
    [Saved] public LocationObstacleEffectInfoDictionary EffectInfoDictionary { get; set; } = [];

    /// <summary>0 when the obstacle was placed, 1 when its focus reaches the screen's right edge.</summary>
    public float UpdateRatio => m_UpdateRatio;

    public virtual void Inititalize(ObstacleContext obstacle, eLocation location)
    {
        m_Obstacle = obstacle;
        m_StartDistance = obstacle.FocusPosition.X - GameSceneView.RightEdgeOfCamera;
        m_CurrentEffectInfo = EffectInfoDictionary.TryGetValue(location, out var info) ? info.OrNull() : null;
    }

    public virtual void PostLevelInit() => m_CanUpdate = true;

    public virtual void StartInitializeEffect()
    {
    }

    /// <summary>The approach is over once the obstacle is reached.</summary>
    public virtual void StartOnFocusEffect() => m_CanUpdate = false;

    public virtual void StartMicrogameEffect()
    {
    }

    public virtual void EndMicrogameEffect()
    {
    }

    public virtual void StartOnCompletedEffect()
    {
    }

    public virtual void UpdateEffect()
    {
        if (m_Obstacle.Exists() && m_StartDistance != 0f)
        {
            m_UpdateRatio = 1f - (m_Obstacle.FocusPosition.X - GameSceneView.RightEdgeOfCamera) / m_StartDistance;
        }
    }

    protected override void OnFrame()
    {
        if (m_CanUpdate)
        {
            UpdateEffect();
        }
    }
}
