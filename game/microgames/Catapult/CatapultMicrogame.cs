/*
 * Connects the catapult to the obstacle's skin, the overlay and the microgame clock. Initialize
 * looks up the skin, brings the obstacle and player in front, listens to the controller and only
 * then starts it through Init. From there the controller's events drive the rest: success stops
 * the clock, completion ends the microgame.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Shooting ammo at an obstacle: the catapult on the playing character does the play, this ties it to the obstacle and its clock.</summary>
public class CatapultMicrogame : BaseMicrogame
{
    private CatapultSkinComponent? m_Skin;

    [Saved] public CatapultController? m_CatapultController { get; set; }

    public CatapultSkinComponent? Skin => m_Skin;

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        m_Skin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.CATAPULT) as CatapultSkinComponent;
        StartMicrogameTimer();
        if (m_Skin is null || !m_CatapultController.Exists())
        {
            // Nothing has been subscribed yet at this point; EndMicrogame's removals simply find
            // nothing to remove.
            EndMicrogame();
            return;
        }

        ShowOverlay(Transform.Position.Z + 1f, ObjectsInFront());
        // The listeners go on before Init, because Init raises the started event itself and,
        // lacking an obstacle, the completed one too.
        m_CatapultController.OnCatapultStarted += StartMicrogameTimer;
        m_CatapultController.OnCatapultSuccess += OnCatapultSuccess;
        m_CatapultController.OnCatapultCompleted += EndMicrogame;
        MovingDropTarget? moving = null;
        if (m_Skin.IsMovingObstacle && m_Skin.MovingTarget.Exists())
        {
            moving = m_Skin.MovingTarget;
            // The bounds and exit must be known before the first move is asked for.
            moving.Initialize(m_Skin.MinBound, m_Skin.MaxBound, m_Skin.ExitAnchor);
            moving.MoveToNextPosition();
        }

        m_CatapultController.Init(MicrogameState, m_Skin, moving);
    }

    public override void EndMicrogame()
    {
        // Detached before the base ends the microgame, so that a late shot's completion can't end
        // it a second time.
        if (m_CatapultController.Exists())
        {
            m_CatapultController.OnCatapultStarted -= StartMicrogameTimer;
            m_CatapultController.OnCatapultSuccess -= OnCatapultSuccess;
            m_CatapultController.OnCatapultCompleted -= EndMicrogame;
        }

        base.EndMicrogame();
    }

    /// <summary>The skin's visuals, else its listed objects, else the whole obstacle; then the player and the catapult.</summary>
    private List<SceneObject?> ObjectsInFront()
    {
        // Called only after Initialize has checked the skin and the controller, which the
        // null-forgiving uses below rely on. Entries may be null when the obstacle or character is
        // missing.
        List<SceneObject?> front = [];
        if (ObstacleContext?.Skin?.VisualsContainer is { } visuals && visuals.Exists())
        {
            front.Add(visuals.SceneObject);
        }
        else if (m_Skin!.OverlayObjects.Count > 0)
        {
            front.AddRange(m_Skin.OverlayObjects);
        }
        else
        {
            front.Add(ObstacleContext?.SceneObject);
        }

        front.Add(ObstacleContext?.CurrentZibbet.OrNull()?.SceneObject);
        front.Add(m_CatapultController!.SceneObject);
        return front;
    }

    /// <summary>
    /// The clock stops at the deciding hit, so the obstacle's reaction, which plays before
    /// completion, doesn't use up the player's time.
    /// </summary>
    private void OnCatapultSuccess() => StopMicrogameTimer();
}
