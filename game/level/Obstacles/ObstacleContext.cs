using Tolvo.Content;
using SundrelQuest.Utilities;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>One obstacle of a level: its state chain of intro, microgame and outro, its placement points, its timer and its goal.</summary>
public class ObstacleContext : Context, IContentChecked
{
    public const string EVENT_PAN_STARTED = "PAN_STARTED";
    public const string EVENT_MIMKIN_OUT_OF_COCOON = "MIMKIN_OUT_OF_COCOON";
    public const float MIN_BLOCKING_DISTANCE = 1100f;

    private Action? m_OnObstacleComplete;
    private Action? m_OnObstacleIntroComplete;
    private Action? m_ObstaclePanVODone;
    private bool m_IsTimerStarted;
    private float m_MicrogameTime;

    /// <summary>The state to start when the chosen microgame has no entry of its own.</summary>
    [Saved] public ObstacleState? DefaultIntroState { get; set; }

    [Saved] public eQuestGoal QuestGoal { get; set; }

    [Saved] public List<eLocation> Locations { get; set; } = [];

    /// <summary>The obstacle's microgames and the state each one's chain starts with.</summary>
    [Saved] public MicrogameIntroStateDictionary MicrogameDictionary { get; set; } = [];

    /// <summary>For a starting microgame, the microgames played after it.</summary>
    [Saved] public MicrogameComboDictionary Combos { get; set; } = [];

    [Saved] public float Depth { get; set; }

    [Saved] public Transform? StopTransform { get; set; }

    [Saved] public Transform? FocusTransform { get; set; }

    [Saved] public Transform? ZibbetTransform { get; set; }

    [Saved] public Transform? LeftBlockingLimitTransform { get; set; }

    [Saved] public Transform? RightBlockingLimitTransform { get; set; }

    [Saved] public Transform? UnloadLeftEdgeLimit { get; set; }

    [Saved] public ObstacleIntro? ObstacleIntro { get; set; }

    [Saved] public Transform? SkinContainer { get; set; }

    /// <summary>The obstacle's skins by location.</summary>
    [Saved] public Loader? SkinLoader { get; set; }

    [Saved] public ObstacleSkin? Skin { get; set; }

    [Saved] public List<ObstacleEffect> ObstacleEffects { get; set; } = [];

    /// <summary>Starts the HUD's meter; called once, then forgotten.</summary>
    public Action? OnObstacleTimerStarted { get; set; }

    /// <summary>Stops the HUD's meter; called once, then forgotten.</summary>
    public Action? OnObstacleTimerDone { get; set; }

    public bool HasMicrogameStarted { get; private set; }

    public eMicrogame CurrentMicrogame { get; set; }

    public Zibbet? CurrentZibbet { get; set; }

    /// <summary>The microgame that was playing when the timer started; it names the time limit.</summary>
    public eMicrogame StartingMicrogame { get; private set; }

    /// <summary>Whether the last timer stop came within the time limit.</summary>
    public bool IsSuccessfulCompletion { get; set; }

    public bool PanVOComplete { get; private set; }

    public bool ObstacleIntroDone { get; private set; }

    public float MicrogameTime => m_MicrogameTime;

    public List<eMicrogame> Microgames => [.. MicrogameDictionary.Keys];

    public Vector3 StopPosition => StopTransform?.Position ?? Transform.Position;

    public Vector3 FocusPosition => FocusTransform?.Position ?? Transform.Position;

    public float FocusZoom => FocusTransform?.LocalScale.X ?? 1f;

    public float FocusDistance => FocusPosition.X - StopPosition.X;

    public Transform LeftBlockingLimit => (LeftBlockingLimitTransform ?? StopTransform ?? Transform).OrNull() ?? Transform;

    public Transform RightBlockingLimit => (RightBlockingLimitTransform ?? FocusTransform ?? Transform).OrNull() ?? Transform;

    public float ObstacleWidth => FocusPosition.X - LeftEdge.Position.X;

    private Transform LeftEdge => (UnloadLeftEdgeLimit ?? StopTransform ?? Transform).OrNull() ?? Transform;

    /// <summary>An id that is no state id, or a hand-over to a state the obstacle lacks, would leave the obstacle stuck for good.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        var states = States.OfType<ObstacleState>().Where(state => state.Exists()).ToList();
        var ids = states.Select(state => state.CurrentState).ToHashSet(StringComparer.Ordinal);
        foreach (var state in states)
        {
            if (!TypeSafeEnum.TryGetCastedValue<eObstacleStateId>(state.CurrentState, out _))
            {
                yield return new ContentException(state.Source, $"The state {state.Name} of {Name} has the id '{state.CurrentState}', which is no obstacle state id.");
            }

            foreach (var next in state.NextStateIds.Where(next => next.Length > 0 && !ids.Contains(next)))
            {
                yield return new ContentException(state.Source, $"The state {state.Name} of {Name} hands over to '{next}', which none of its states is.");
            }
        }
    }

    /// <summary>Places and prepares the obstacle just beyond the generation limit.</summary>
    public virtual void Initialize(eLocation location, Action? onIntroDone, Action? onPanVODone, Action? onComplete, float generationLimit)
    {
        (m_OnObstacleIntroComplete, m_ObstaclePanVODone, m_OnObstacleComplete) = (onIntroDone, onPanVODone, onComplete);
        if (GetComponent<ObstacleVoiceoverEventHandler>() is null)
        {
            RegisterObserver(SceneObject.AddComponent<ObstacleVoiceoverEventHandler>());
        }

        LoadSkin(location);
        if (Skin.Exists())
        {
            Skin.Initialize();
            UseSkinInfo();
        }

        var left = MathF.Min(LeftEdge.Position.X, LeftBlockingLimit.Position.X);
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X - left + generationLimit, position.Y, Depth);
        ObstacleEffects.ForEach(effect => effect.Inititalize(this, location));
        SetupObstacleIntro();
    }

    public void PostLevelGenerationInit() => ObstacleEffects.ForEach(effect => effect.PostLevelInit());

    public virtual void OnObstacleMovingOnscreen() => ObstacleEffects.ForEach(effect => effect.StartInitializeEffect());

    public virtual void OnPanStarted(float panTime)
    {
        ObstacleIntro.OrNull()?.OnPanStarted(panTime);
        if (QuestGoal == eQuestGoal.BOSS)
        {
            OnPanVODone();
            return;
        }

        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_PAN_STARTED, onEnd: _ => OnPanVODone()));
    }

    public virtual void OnObstacleReached()
    {
        ObstacleEffects.ForEach(effect => effect.StartOnFocusEffect());
        if (ObstacleIntro.Exists())
        {
            ObstacleIntro.OnObstacleReached();
        }
        else
        {
            OnObstacleIntroDone();
        }

        Telemetry.Location_Obstacle_Encountered(Name);
        if (Combos.Count > 0)
        {
            Telemetry.Location_Combo_Obstacle_Encountered(Name);
        }

        if (QuestGoal == eQuestGoal.BOSS)
        {
            Telemetry.Boss_Fight_Started(Name);
        }
    }

    public virtual void SelectMicrogame(eMicrogame microgame)
    {
        CurrentMicrogame = microgame;
        if (!Skin.Exists())
        {
            return;
        }

        // An obstacle that offers several games shows only the props of the one being played, and those its props stand
        // among: a game played over another game's props, such as a scan over a heap, keeps them.
        var played = Skin.GetObstacleSkinComponent(microgame).OrNull()?.Transform;
        foreach (var (_, component) in Skin.SkinComponentDictionary.Where(pair => pair.Key != microgame))
        {
            if (component.OrNull() is { } other && (played is null || !other.VisualsToHide.Any(visual => visual.Exists() && played.IsChildOf(visual.Transform))))
            {
                other.HideVisuals();
            }
        }

        if (Skin.GetObstacleSkinComponent(microgame)?.MicrogameSpecificZibbetTransform.OrNull() is { } place)
        {
            ZibbetTransform = place;
        }
    }

    /// <summary>
    /// What a microgame shows once it starts, each with the scale it is drawn at: the props that it plays with in each of the
    /// obstacle's skins, such as that of a Mimkin who comes out later, the templates that its chain of states makes it from,
    /// found by following the chain from its first state, and those that they load, whose copies take the scale of what they
    /// are placed under. A combo's intro hands the rest of the chain to another microgame, whose props and templates come
    /// too. A microgame played on a screen of its own is readied by that screen.
    /// </summary>
    public IEnumerable<(SceneObject? Shown, float Scale)> ShownByMicrogame(eMicrogame microgame)
    {
        foreach (var props in PropsOf(microgame))
        {
            yield return props;
        }

        foreach (var (state, played) in ChainOf(microgame))
        {
            if (state is TemplateMicrogameState made && Resources.Load<SceneObject>(made.TemplatePathFor(played)) is { } template)
            {
                var scale = made.Transform.WorldScale.X;
                yield return (template, scale);
                foreach (var loaded in PicturesAhead.LoadedUnder(template, scale))
                {
                    yield return loaded;
                }
            }

            if (state is ComboIntroState combo && combo.NextMicrogame != played)
            {
                foreach (var props in PropsOf(combo.NextMicrogame))
                {
                    yield return props;
                }
            }
        }
    }

    /// <summary>
    /// Where the templates lie that a microgame is made from, each named by the state of its chain that makes it: a form of
    /// a microgame, such as a lever's telekinesis or the boss's find, has a template of its own, and one played on a screen
    /// of its own is built on its microgame's template there. On a template too.
    /// </summary>
    public IEnumerable<string> MicrogameTemplatePaths(eMicrogame microgame) => ChainOf(microgame).Select(step => step.State switch
    {
        TemplateMicrogameState made => made.TemplatePathFor(step.Played),
        SceneMicrogameState => TemplateMicrogameState.TemplatePath(step.Played),
        _ => null,
    }).OfType<string>();

    /// <summary>
    /// The states of a microgame's chain, followed from its first, each with the microgame played in it: a combo's intro
    /// hands the rest of the chain to another microgame. States are found by their own ids rather than by the machine's,
    /// which a state takes only once it is made in a scene, so that a template's chain can be followed too.
    /// </summary>
    private IEnumerable<(ObstacleState State, eMicrogame Played)> ChainOf(eMicrogame microgame)
    {
        var (seen, coming) = (new HashSet<string>(), new Queue<(string Id, eMicrogame Played)>());
        if (MicrogameDictionary.TryGetValue(microgame, out var first) && first.OrNull() is { } start)
        {
            coming.Enqueue((start.CurrentState, microgame));
        }

        while (coming.TryDequeue(out var step))
        {
            if (!seen.Add(step.Id)
                || States.OfType<ObstacleState>().FirstOrDefault(state => state.Exists() && state.CurrentState == step.Id) is not { } state)
            {
                continue;
            }

            yield return (state, step.Played);
            var played = state is ComboIntroState combo ? combo.NextMicrogame : step.Played;
            foreach (var next in state.NextStateIds)
            {
                coming.Enqueue((next, played));
            }
        }
    }

    /// <summary>The props that a microgame plays with in each of the obstacle's skins.</summary>
    private IEnumerable<(SceneObject? Shown, float Scale)> PropsOf(eMicrogame microgame)
    {
        foreach (var skin in GetComponentsInChildren<ObstacleSkin>(includeInactive: true))
        {
            if (skin.GetObstacleSkinComponent(microgame).OrNull() is { } props)
            {
                yield return (props.SceneObject, 1f);
            }
        }
    }

    /// <summary>Starts the state chain of the current microgame with the character who plays it.</summary>
    public void StartMicrogame(Zibbet? zibbet)
    {
        HasMicrogameStarted = true;
        CurrentZibbet = zibbet;
        if (MicrogameDictionary.TryGetValue(CurrentMicrogame, out var entry) && entry.OrNull() is { } first)
        {
            SetCurrentState(first.CurrentState);
        }
        else if (DefaultIntroState.Exists())
        {
            SetCurrentState(DefaultIntroState.CurrentState);
        }
        else
        {
            CompleteObstacle();
        }
    }

    /// <summary>Starts timing the microgame; a second start keeps the first microgame and the time so far.</summary>
    public void StartMicrogameTimer()
    {
        if (m_IsTimerStarted)
        {
            return;
        }

        StartingMicrogame = CurrentMicrogame;
        DebugTimersController.Instance.AddMicrogameCompletionTime(Name, StartingMicrogame, 0f);
        m_IsTimerStarted = true;
        var started = OnObstacleTimerStarted;
        OnObstacleTimerStarted = null;
        started?.Invoke();
    }

    /// <summary>Stops timing and judges the time against the limit; in a combo only the last microgame's stop counts.</summary>
    public void StopMicrogameTimer()
    {
        if (m_IsTimerStarted && Combos.TryGetValue(StartingMicrogame, out var followUps) && followUps.Count >= 2 && CurrentMicrogame != followUps[^1])
        {
            return;
        }

        m_IsTimerStarted = false;
        IsSuccessfulCompletion = m_MicrogameTime <= GetTimeLimit();
        var done = OnObstacleTimerDone;
        OnObstacleTimerDone = null;
        done?.Invoke();
    }

    /// <summary>The seconds the child has for the obstacle, which the HUD's meter shows too.</summary>
    public virtual float GetTimeLimit() => ObstacleTimerConfig.Instance.GetCompletionTime(Name, StartingMicrogame);

    public virtual void OnObstacleMicrogameStarted() => ObstacleEffects.ForEach(effect => effect.StartMicrogameEffect());

    public virtual void OnObstacleMicrogameEnded() => ObstacleEffects.ForEach(effect => effect.EndMicrogameEffect());

    public virtual void OnObstacleIntroDone()
    {
        ObstacleIntroDone = true;
        m_OnObstacleIntroComplete?.Invoke();
    }

    public void OnPanVODone()
    {
        PanVOComplete = true;
        m_ObstaclePanVODone?.Invoke();
    }

    /// <summary>A microgame played in a scene of its own has ended.</summary>
    public void OnReturnFromMicrogame() => (CurrentState as ObstacleMicrogameState)?.MicrogameEnded();

    /// <summary>Counts the completion and tells the game scene once; a later call counts again but tells nobody.</summary>
    public void CompleteObstacle()
    {
        ObstacleEffects.ForEach(effect => effect.StartOnCompletedEffect());
        ObstacleManager.Instance.IncreaseObstacleCompletion(GetObstacleName());
        var complete = m_OnObstacleComplete;
        m_OnObstacleComplete = null;
        complete?.Invoke();
    }

    /// <summary>The name under which completions are counted: the template's name.</summary>
    public virtual string GetObstacleName() => Name;

    /// <summary>Takes the skin's placement points, visuals and effects.</summary>
    public virtual void UseSkinInfo()
    {
        if (Skin is not { } skin)
        {
            return;
        }

        ZibbetTransform = skin.ZibbetTransform ?? ZibbetTransform;
        StopTransform = skin.StopTransform ?? StopTransform;
        FocusTransform = skin.FocusTransform ?? FocusTransform;
        UnloadLeftEdgeLimit = skin.UnloadingLimit ?? UnloadLeftEdgeLimit;
        if (skin.VisualsContainer.Exists() && SkinContainer.Exists())
        {
            skin.VisualsContainer.SetParent(SkinContainer, keepWorldPose: false);
            skin.VisualsContainer.LocalPosition = Vector3.Zero;
            skin.VisualsContainer.LocalRotation = Quaternion.Identity;
            skin.VisualsContainer.LocalScale = Vector3.One;
        }
        else
        {
            skin.Transform.SetParent(Transform);
        }

        if (skin.ObstacleEffects.Count > 0)
        {
            ObstacleEffects = skin.ObstacleEffects;
        }
    }

    public void SetSkinAndInit(ObstacleSkin skin)
    {
        Skin = skin;
        skin.Initialize();
        UseSkinInfo();
    }

    /// <summary>Finds the intro of the skin, or makes a plain one, and binds it to this obstacle.</summary>
    public void SetupObstacleIntro()
    {
        if (Skin.Exists() && Skin.ObstacleIntro.Exists())
        {
            ObstacleIntro = Skin.ObstacleIntro;
        }

        if (!ObstacleIntro.Exists())
        {
            ObstacleIntro = new SceneObject(nameof(ObstacleIntro), Transform).AddComponent<ObstacleIntro>();
        }

        ObstacleIntro.Initialize(OnObstacleIntroDone);
        if (Skin.Exists())
        {
            ObstacleIntro.Skin = Skin;
        }
    }

    /// <summary>The left end of the stretch in front of the obstacle where the scenery keeps clear.</summary>
    public float CalculateLeftLimit()
    {
        var right = RightBlockingLimit.Position.X;
        var left = LeftBlockingLimit.Position.X;
        return right - left < MIN_BLOCKING_DISTANCE ? right - MIN_BLOCKING_DISTANCE : left;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_IsTimerStarted && !PauseManager.Instance.IsPaused)
        {
            m_MicrogameTime += Time.Delta;
            DebugTimersController.Instance.SetLastMicrogameCompletionTime(Name, StartingMicrogame, m_MicrogameTime);
        }
    }

    protected override void OnDestroy()
    {
        m_OnObstacleComplete = null;
        base.OnDestroy();
    }

    /// <summary>Reads and gives the template of the location's skin, so that a later placing has only to copy it; on a template too.</summary>
    public SceneObject? ReadSkinTemplate(eLocation location) =>
        SkinLoader.Exists() && SkinLoader.HasValues() ? SkinLoader.GetAsset<SceneObject>(SkinKey(location)) : null;

    private static string SkinKey(eLocation location) => location.ToString().ToPascalCaseInvariant();

    private void LoadSkin(eLocation location)
    {
        if (!SkinLoader.Exists() || !SkinLoader.HasValues())
        {
            return;
        }

        var loaded = SkinLoader.LoadAndAssignAssetAsChildren2(
            SkinKey(location), Transform, forceToParentPosition: true, forceToParentRotation: true, forceToParentScale: true,
            isLocalPosition: true, setLayerRecursive: false);
        if (loaded?.GetComponent<ObstacleSkin>() is { } skin)
        {
            Skin = skin;
        }
    }
}
