using Tolvo.Cameras;
using Tolvo.TouchInput;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Plays one obstacle's microgame over and over with the character who owns it, so that a showcase scene can show it.</summary>
public sealed class ObstaclePreview : Component
{
    private const float ReplayDelay = 2.5f;

    private ObstacleContext? m_Obstacle;
    private Zibbet? m_Zibbet;
    private float m_ReplayIn = -1f;

    /// <summary>The obstacle's template, such as Prefabs/Obstacles/KeyDoorPile.</summary>
    [Saved] public string Obstacle { get; set; } = "";

    [Saved] public eMicrogame Microgame { get; set; } = eMicrogame.TELEKINESIS;

    /// <summary>The place whose skin the obstacle wears.</summary>
    [Saved] public eLocation Location { get; set; } = eLocation.THISTLEMOOR;

    /// <summary>Without the game's start-up, the scene's camera and the touch dispatcher are taken up here, so fingers reach the game.</summary>
    protected override void OnFirstFrame()
    {
        CameraManager.Instance.MainCamera ??= Camera.Main;
        TouchManager.PrewarmInstance();
        Play();
    }

    protected override void OnFrame()
    {
        if (m_ReplayIn > 0f && (m_ReplayIn -= Time.Delta) <= 0f)
        {
            Play();
        }
    }

    /// <summary>The obstacle stands with its focus on the screen's right edge, as the level brings it, and its player walks in.</summary>
    private void Play()
    {
        foreach (var old in new Component?[] { m_Obstacle, m_Zibbet }.Where(old => old.Exists()))
        {
            Destroy(old!.SceneObject);
        }

        if (Camera.Main is not { } camera || Resources.Load<SceneObject>(Obstacle) is not { } template)
        {
            Log.Error($"There is no camera or no obstacle at '{Obstacle}'.");
            return;
        }

        var rightEdge = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f)).X;
        m_Obstacle = Instantiate(template, Transform).GetComponent<ObstacleContext>()!;
        m_Obstacle.Name = template.Name;
        m_Obstacle.Initialize(Location, null, null, () => m_ReplayIn = ReplayDelay, 0f);
        m_Obstacle.Transform.Position += new Vector3(rightEdge - m_Obstacle.FocusPosition.X, 0f, 0f);

        // By the time the player arrives the entrance is over, and an entrance that sets the obstacle up has done so.
        m_Obstacle.ObstacleIntro.OrNull()?.EndIntro();
        m_Obstacle.SelectMicrogame(Microgame);
        m_Zibbet = ZibbetController.MakeZibbet(MICROGAME_TO_CHARACTER[Microgame].ToString().ToPascalCaseInvariant(), Transform);
        if (m_Zibbet is null)
        {
            return;
        }

        m_Zibbet.Transform.Position = m_Obstacle.ZibbetTransform?.Position ?? m_Obstacle.Transform.Position;
        m_Zibbet.PlayIdleBehaviour(new InGameReadyBehaviour());
        m_Obstacle.StartMicrogame(m_Zibbet);
    }
}
