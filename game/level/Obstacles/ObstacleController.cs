using System.Globalization;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Decides and places the level's obstacles, scrolls them with the scenery and knows the one the group is heading for.</summary>
public class ObstacleController : Component
{
    public const string OBSTACLE_TEMPLATE_PATH = "Prefabs/Obstacles/{0}";
    public const string DEFAULT_OBSTACLE_NAME = "PlaceholderObstacle";
    public const int MAX_FORCE_OBSTACLES_ATTEMPTS = 5;
    public const int MAX_PREVIOUS_GAMES_TO_REMEMBER = 2;
    public const int NUMBER_OF_WEIGHT_TRIES = 3;
    public const float OFFSCREEN_GENERATION_BUFFER = 200f;

    /// <summary>Where the template of an obstacle lies.</summary>
    public static string TemplatePath(string obstacleId) => string.Format(CultureInfo.InvariantCulture, OBSTACLE_TEMPLATE_PATH, obstacleId);

    private readonly List<ObstacleData> m_NextObstacleDatas = [];
    private readonly List<ObstacleData> m_UsedObstacleDatas = [];
    private readonly List<ObstacleContext> m_Obstacles = [];
    private readonly List<eMicrogame> m_PreviousMicrogames = [];
    private ObstacleSequencer? m_Sequencer;
    private ObstacleContext? m_NextObstacleTemplate;
    private ObstacleContext? m_NextObstacle;
    private bool m_IsNextObstacleDecided;
    private bool m_IsNextObstaclePlaced;

    /// <summary>The HUD's meter of the obstacle's time limit.</summary>
    [Saved] public ObstacleTimer? ObstacleTimer { get; set; }

    public ObstacleContext? CurrentObstacle
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Whether the current obstacle has started to come on screen.</summary>
    public bool IsMovingCurrentObstacle { get; private set; } = true;

    public IReadOnlyList<ObstacleContext> Obstacles => m_Obstacles;

    public IReadOnlyList<eMicrogame> PreviousMicrogames => m_PreviousMicrogames;

    /// <summary>Obstacles not yet used in this round of the location's list.</summary>
    public IReadOnlyList<ObstacleData> NextObstacleDatas => m_NextObstacleDatas;

    public ObstacleSequencer? Sequencer => m_Sequencer;

    public void Initialize(ObstacleData? debugForcedObstacle)
    {
        m_Sequencer = new ObstacleSequencer();
        if (debugForcedObstacle is not null)
        {
            m_NextObstacleDatas.Add(debugForcedObstacle);
            return;
        }

        var available = ObstacleManager.Instance.GetObstaclesForLocation(QuestDefinition.QuestLocation, trimUnplayable: true) ?? [];
        m_NextObstacleDatas.AddRange(m_Sequencer.CreateObstacleOrder(available));
        ReadTemplatesAhead(m_Sequencer.FinalObstacle is { ID: not ObstacleSequencer.PAYOFF_FINAL_OBSTACLE_ID } boss ? [.. available, boss] : available);
    }

    /// <summary>
    /// Reads the templates of every obstacle that the level may place, with their skins here, those that their
    /// microgames' states make them from and those of the goal items they hide, while the loading screen still stands,
    /// and what their parts read as they are first needed, such as the clips they start with and the atlases of their
    /// puppets. A template's first reading takes several milliseconds, which in play would show as a stutter; once read,
    /// a template stays read for the rest of the game.
    /// </summary>
    private static void ReadTemplatesAhead(IReadOnlyList<ObstacleData> obstacles)
    {
        var templates = obstacles.Select(obstacle => Resources.Load<ObstacleContext>(TemplatePath(obstacle.ID)))
            .OfType<ObstacleContext>().Distinct().ToList();
        List<SceneObject> read = [.. templates.Select(template => template.SceneObject)];
        read.AddRange(templates.Select(template => template.ReadSkinTemplate(QuestDefinition.QuestLocation)).OfType<SceneObject>());

        // Each microgame or goal item template once, however many obstacles use it, so that a faulty one is reported once;
        // only the microgames that the group can play, as an obstacle offers no other.
        var playable = GetPlayableGames(QuestDefinition.QuestZibbets);
        var microgames = templates.SelectMany(template => template.Microgames.Where(playable.Contains).SelectMany(template.MicrogameTemplatePaths));
        var goalItems = templates.OfType<ObstacleWithGoalContext>().SelectMany(template => template.GoalItemTemplatePaths());
        read.AddRange(microgames.Concat(goalItems).Distinct(StringComparer.OrdinalIgnoreCase).Select(Resources.Load<SceneObject>).OfType<SceneObject>());
        foreach (var template in read.Distinct())
        {
            template.ReadPartsAhead();
        }
    }

    /// <summary>
    /// Decides the next obstacle and reads its template and its skin's, making nothing yet: the first reading of a
    /// template is most of what placing it costs, so it is done a frame ahead of the placing. A second call before the
    /// next generation keeps the first decision.
    /// </summary>
    public void DecideNextObstacle(int nbObstaclesCompleted, bool isFinal)
    {
        if (m_IsNextObstacleDecided)
        {
            return;
        }

        m_IsNextObstacleDecided = true;
        m_NextObstacleTemplate = FindNextTemplate(nbObstaclesCompleted, isFinal);
        m_NextObstacleTemplate?.ReadSkinTemplate(QuestDefinition.QuestLocation);
    }

    /// <summary>
    /// Places the decided obstacle off screen to the right ahead of need, while the level stands still, so that the frame
    /// the chase starts in only has to take it up. It is not the current obstacle until then; a second call keeps it.
    /// </summary>
    public void PrepareNextObstacle(int nbObstaclesCompleted, Action? onObstacleIntroDone, Action? onObstaclePanVODone, Action? onObstacleComplete, bool isFinal)
    {
        DecideNextObstacle(nbObstaclesCompleted, isFinal);
        if (m_IsNextObstaclePlaced)
        {
            return;
        }

        m_IsNextObstaclePlaced = true;
        m_NextObstacle = m_NextObstacleTemplate is { } template ? Place(template, onObstacleIntroDone, onObstaclePanVODone, onObstacleComplete) : null;
    }

    /// <summary>Makes the next obstacle the current one, deciding and placing it first if that has not been done; none for the payoff marker or a missing template.</summary>
    public void GenerateNextObstacle(int nbObstaclesCompleted, Action? onObstacleIntroDone, Action? onObstaclePanVODone, Action? onObstacleComplete, bool isFinal)
    {
        PrepareNextObstacle(nbObstaclesCompleted, onObstacleIntroDone, onObstaclePanVODone, onObstacleComplete, isFinal);
        IsMovingCurrentObstacle = false;
        CurrentObstacle = m_NextObstacle;
        (m_NextObstacleTemplate, m_NextObstacle, m_IsNextObstacleDecided, m_IsNextObstaclePlaced) = (null, null, false, false);
    }

    /// <summary>Remembers the choice, so the next obstacles offer other games, and passes it on.</summary>
    public void SelectMicrogame(eMicrogame microgame)
    {
        m_PreviousMicrogames.Add(microgame);
        if (m_PreviousMicrogames.Count > MAX_PREVIOUS_GAMES_TO_REMEMBER)
        {
            m_PreviousMicrogames.RemoveAt(0);
        }

        CurrentObstacle?.SelectMicrogame(microgame);
    }

    public void StartMicrogame(Zibbet? selectedZibbet) => CurrentObstacle?.StartMicrogame(selectedZibbet);

    /// <summary>Moves the placed obstacles left; the first move after a generation brings the new one on screen.</summary>
    public void MoveObstacles(float distance, bool ignoreCurrentObstacle)
    {
        if (!IsMovingCurrentObstacle && !ignoreCurrentObstacle)
        {
            IsMovingCurrentObstacle = true;
            if (CurrentObstacle is { } current)
            {
                current.OnObstacleMovingOnscreen();
                MovementController.Instance?.LevelController?.DisableBlockingLayers(current);
            }
        }

        foreach (var obstacle in m_Obstacles)
        {
            if (obstacle.Exists() && !(ignoreCurrentObstacle && obstacle == CurrentObstacle))
            {
                obstacle.Transform.Position -= new Vector3(distance, 0f, 0f);
            }
        }
    }

    /// <summary>Removes the obstacles left behind the screen; in a debug run, all of them.</summary>
    public void UnloadObstacles(bool isDebug)
    {
        var behind = m_Obstacles.Where(obstacle => !obstacle.Exists() || isDebug || obstacle.RightBlockingLimit.Position.X < LeftEdgeOfCamera).ToList();
        foreach (var obstacle in behind)
        {
            m_Obstacles.Remove(obstacle);
            if (obstacle.Exists())
            {
                EngineObject.Destroy(obstacle.SceneObject);
            }
        }
    }

    public int NbGoalObstaclesCompleted(int nbObstaclesCompleted) => m_Sequencer?.GetNumberGoalObstaclesCompleted(nbObstaclesCompleted) ?? 0;

    /// <summary>Whether the obstacle offers a game other than the last ones played.</summary>
    public bool CanObstacleBePlacedNext(ObstacleData obstacle)
    {
        if (m_PreviousMicrogames.Count == 0)
        {
            return true;
        }

        if (obstacle.Microgames.Count == 1)
        {
            return !m_PreviousMicrogames.Contains(obstacle.Microgames[0]);
        }

        var ours = QuestDefinition.QuestZibbets.SelectMany(GetMicrogamesForCharacter).ToHashSet();
        return obstacle.Microgames.Exists(microgame => ours.Contains(microgame) && !m_PreviousMicrogames.Contains(microgame));
    }

    /// <summary>A draw that favours the characters with fewer obstacles in the location, avoiding the games just played.</summary>
    public ObstacleData? GetCharacterWeightedObstacle(GameEnums.eLocation location)
    {
        if (m_NextObstacleDatas.Count == 0)
        {
            return null;
        }

        var characters = QuestDefinition.QuestZibbets;
        var counts = characters.Select(character => ObstacleManager.Instance.GetObstacleCountInLocationForCharacter(location, character)).ToList();
        var sum = counts.Sum();
        List<WeightedValue<GameEnums.eCharacter>> weights = [.. characters.Select((character, i) => new WeightedValue<GameEnums.eCharacter>(sum - counts[i], character))];
        ObstacleData? result = null;
        for (var draw = 0; draw < NUMBER_OF_WEIGHT_TRIES && weights.Count > 0; draw++)
        {
            var own = GetMicrogamesForCharacter(WeightedValue<GameEnums.eCharacter>.ChooseByRandom(weights).Value);
            result = m_NextObstacleDatas.LastOrDefault(obstacle => obstacle.Microgames.Exists(own.Contains)) ?? result;
        }

        if (result is null || !CanObstacleBePlacedNext(result))
        {
            result = m_NextObstacleDatas.LastOrDefault(CanObstacleBePlacedNext) ?? result;
        }

        return result ?? m_NextObstacleDatas[0];
    }

    /// <summary>Draws the next obstacle, or takes the one the sequencer forces, and gives its template; none for the payoff marker.</summary>
    private ObstacleContext? FindNextTemplate(int nbObstaclesCompleted, bool isFinal)
    {
        var forced = m_Sequencer?.ForceGoalObstacle(isFinal, nbObstaclesCompleted);
        string name;
        if (forced is null)
        {
            name = DrawObstacle() ?? DEFAULT_OBSTACLE_NAME;
        }
        else if (forced.ID == ObstacleSequencer.PAYOFF_FINAL_OBSTACLE_ID)
        {
            return null;
        }
        else
        {
            for (var attempt = 0; attempt < MAX_FORCE_OBSTACLES_ATTEMPTS && !CanObstacleBePlacedNext(forced); attempt++)
            {
                forced = m_Sequencer!.ForceGoalObstacle(isFinal, nbObstaclesCompleted) ?? forced;
            }

            name = forced.ID;
        }

        var path = TemplatePath(name);
        if (Resources.Load<SceneObject>(path)?.GetComponent<ObstacleContext>() is not { } template)
        {
            // Content checks catch this; in play the level goes on to its payoff.
            Detolvo.LogError($"No obstacle template at {path}.");
            return null;
        }

        return template;
    }

    /// <summary>A copy of the template, placed just off screen to the right.</summary>
    private ObstacleContext Place(ObstacleContext template, Action? onObstacleIntroDone, Action? onObstaclePanVODone, Action? onObstacleComplete)
    {
        var copy = EngineObject.Instantiate(template.SceneObject, Transform);
        copy.Name = template.Name;
        var obstacle = copy.GetComponent<ObstacleContext>()!;
        m_Obstacles.Add(obstacle);
        obstacle.Initialize(QuestDefinition.QuestLocation, onObstacleIntroDone, onObstaclePanVODone, onObstacleComplete,
            RightEdgeOfCamera + OFFSCREEN_GENERATION_BUFFER);
        obstacle.OnObstacleTimerStarted = StartObstacleTimer;
        obstacle.OnObstacleTimerDone = StopObstacleTimer;
        return obstacle;
    }

    private string? DrawObstacle()
    {
        if (GetCharacterWeightedObstacle(QuestDefinition.QuestLocation) is not { } drawn)
        {
            return null;
        }

        ManageObstacleList(drawn);
        return drawn.ID;
    }

    /// <summary>No obstacle comes twice in a round, and the one that ends a round does not start the next.</summary>
    private void ManageObstacleList(ObstacleData obstacle)
    {
        m_NextObstacleDatas.Remove(obstacle);
        if (m_NextObstacleDatas.Count == 0)
        {
            Rng.Shuffle(m_UsedObstacleDatas);
            m_NextObstacleDatas.AddRange(m_UsedObstacleDatas);
            m_UsedObstacleDatas.Clear();
        }

        m_UsedObstacleDatas.Add(obstacle);
        if (m_NextObstacleDatas.Count == 0)
        {
            m_NextObstacleDatas.AddRange(m_UsedObstacleDatas);
            m_UsedObstacleDatas.Clear();
        }
    }

    private void StartObstacleTimer()
    {
        if (ObstacleTimer.Exists() && CurrentObstacle is { QuestGoal: not eQuestGoal.BOSS } obstacle)
        {
            ObstacleTimer.StartTimer(obstacle.GetTimeLimit());
        }
    }

    private void StopObstacleTimer() => ObstacleTimer.OrNull()?.StopTimer();
}
