/*
 * Builds the group, lines it up, moves it and reports when a character has reached an obstacle or
 * rejoined the others. Initialize loads the pick history, creates the characters, sorts them and
 * hands out anchors, in that order because the sort needs both the history and the members.
 * MoveZibbets makes each step of travel by moving the shared parent and setting the pace. While
 * m_MovingZibbetsIntoFormation is set, OnFrame calls it as well, until the formation has caught up
 * with CurrentSelectedZibbet.
 */
using System.Collections;
using Tolvo.Curves;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The group of Zibbets in a level: its formation, its pace, and the character it sends to each obstacle and walks back to.</summary>
public partial class ZibbetController : Component
{
    /// <summary>The group's paces and reactions.</summary>
    public enum eGroupBehaviour
    {
        CELEBRATE,
        IDLE,
        READY,
        WALK,
        RUN,
        SUPER_RUN,
    }

    public const eCharacter ZIBBET_CAPTAIN = eCharacter.ORLA_VINTRESS;
    public static readonly Vector3 ZIBBET_FORWARD_OFFSET = new(140f, 0f, 0f);
    public static readonly Vector3 ZIBBET_REAR_OFFSET = new(100f, 0f, 0f);
    public const string ZIBBET_FREQUENCY_KEY = "ZibbetFrequency";
    public const string ZIBBET_PATH = "Prefabs/Characters/InGame";
    public const string SKIN_PREFIX = "InGame";
    public const int FREQUENCY_MAX = 15;
    public const float MIN_BEHAVIOUR_OFFSET_TIME = 0.1f;
    public const float MAX_BEHAVIOUR_OFFSET_TIME = 0.4f;
    public const float MIN_ENTRY_OFFSET_TIME = 0.1f;
    public const float MAX_ENTRY_OFFSET_TIME = 0.2f;
    public const float WALK_ANIM_SPEED_RATIO = 7f;
    public const float RUN_ANIM_SPEED_RATIO = 1.505f;
    public const float SUPER_RUN_ANIM_SPEED_RATIO = 1.001f;
    public const float REGROUP_SELECTED_ZIBBET_SPEED = 0.75f;
    public const float MIN_LEVEL_MOVEMENT_FOR_IDLE = 0.05f;
    public const float RUNNING_THRESHOLD = 0.35f;
    public const float SUPER_RUN_THRESHOLD = 0.7f;

    /// <summary>
    /// Static, so the history outlives one controller; Initialize reads the saved copy when this
    /// list is empty.
    /// </summary>
    private static readonly List<eCharacter> m_MicrogameFrequencies = [];

    private static readonly Dictionary<eGroupBehaviour, Func<CharacterBehaviour>> m_GroupBehaviours = new()
    {
        [eGroupBehaviour.CELEBRATE] = () => new InGameCelebratingBehaviour(),
        [eGroupBehaviour.IDLE] = () => new InGameIdleBehaviour(),
        [eGroupBehaviour.READY] = () => new InGameReadyBehaviour(),
        [eGroupBehaviour.RUN] = () => new InGameRunningBehaviour(RUN_ANIM_SPEED_RATIO),
        [eGroupBehaviour.SUPER_RUN] = () => new InGameSuperRunBehaviour(SUPER_RUN_ANIM_SPEED_RATIO),
        [eGroupBehaviour.WALK] = () => new InGameWalkingBehaviour(WALK_ANIM_SPEED_RATIO),
    };

    private readonly List<Zibbet> m_Zibbets = [];
    private Action? m_OnZibbetReturnedToFormation;
    private Action? m_OnZibbetReachedObstacle;
    private bool m_MovingZibbetsIntoFormation;
    /// <summary>
    /// The selected character's local offset when regrouping starts; FollowFormationHeight measures
    /// progress against it.
    /// </summary>
    private float m_RegroupDistanceX;
    private float m_RegroupDistanceY;
    private BezierPath? m_Path;

    /// <summary>The group's root: moving it moves every anchor and Zibbet.</summary>
    [Saved] public Transform? ZibbetParent { get; set; }

    /// <summary>The formation's places, front to back; a group of N uses the last N.</summary>
    [Saved] public List<ZibbetAnchor> ZibbetAnchors { get; set; } = [];

    [Saved] public Transform? FormationCenterAnchor { get; set; }

    public IReadOnlyList<Zibbet> Zibbets => m_Zibbets;

    public Zibbet? CurrentSelectedZibbet
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The characters most recently sent to obstacles, oldest first.</summary>
    public static IReadOnlyList<eCharacter> MicrogameFrequencies => m_MicrogameFrequencies;

    /// <summary>
    /// Also true for an empty group, since TrueForAll then finds nothing to fail.
    /// </summary>
    public bool AllZibbetsInitialized => m_Zibbets.TrueForAll(zibbet => zibbet.IsInitialized);

    public bool IsRegrouping => m_MovingZibbetsIntoFormation;

    public Vector3 GroupCenterPosition => (ZibbetParent ?? Transform).Position;

    public Vector3 GroupForwardPosition => FrontAnchor is { } front ? front.Transform.Position + ZIBBET_FORWARD_OFFSET : Vector3.Zero;

    /// <summary>
    /// The last place is filled whatever the group's size, so the rear needs no help from
    /// FrontIndex.
    /// </summary>
    public Vector3 GroupBackPosition => ZibbetAnchors.Count > 0 && ZibbetAnchors[^1].Exists()
        ? ZibbetAnchors[^1].Transform.Position - ZIBBET_REAR_OFFSET
        : GroupCenterPosition;

    private BezierPath Path => m_Path ??= GetComponent<BezierPath>() ?? SceneObject.AddComponent<BezierPath>();

    /// <summary>
    /// With 6 places and 4 characters this is 2, so places 2 to 5 are used. It turns negative when
    /// characters outnumber places, and equals the place count when the group is empty; FrontAnchor
    /// is null in both cases.
    /// </summary>
    private int FrontIndex => ZibbetAnchors.Count - m_Zibbets.Count;

    private ZibbetAnchor? FrontAnchor => FrontIndex >= 0 && FrontIndex < ZibbetAnchors.Count ? ZibbetAnchors[FrontIndex].OrNull() : null;

    /// <summary>Empties the play history; part of the game's reset.</summary>
    public static void Reset()
    {
        // Memory and save are emptied together: Initialize loads when the list is empty, so
        // clearing the list alone would bring the old history back.
        m_MicrogameFrequencies.Clear();
        SaveManager.Instance.Save(ZIBBET_FREQUENCY_KEY, "", allowICloud: true);
    }

    /// <summary>
    /// Call it once per controller, because LoadZibbets adds to m_Zibbets without emptying it.
    /// </summary>
    public void Initialize(Action? onZibbetReachedTarget, Action? onZibbetReturnedToFormation)
    {
        if (m_MicrogameFrequencies.Count == 0)
        {
            LoadFrequency();
        }

        LoadZibbets(QuestDefinition.QuestZibbets);
        OrderZibbets();
        (m_OnZibbetReachedObstacle, m_OnZibbetReturnedToFormation) = (onZibbetReachedTarget, onZibbetReturnedToFormation);
        for (var i = 0; i < m_Zibbets.Count; i++)
        {
            // With 7 characters for 5 places FrontIndex is -2: the first two are logged and get no
            // anchor, and the other five take places 0 to 4. The order index i also spaces the
            // characters off screen.
            if (i + FrontIndex is var index && index >= 0 && index < ZibbetAnchors.Count)
            {
                m_Zibbets[i].Initialize(ZibbetAnchors[index], i);
            }
            else
            {
                Detolvo.LogError($"The group has {m_Zibbets.Count} characters but only {ZibbetAnchors.Count} places.");
            }
        }
    }

    public void LoadZibbets(IEnumerable<eCharacter> characters)
    {
        foreach (var character in characters)
        {
            BuildZibbet(character);
        }
    }

    public Zibbet? BuildZibbet(eCharacter character)
    {
        if (MakeZibbet(character.ToString().ToPascalCaseInvariant(), ZibbetParent ?? Transform) is not { } zibbet)
        {
            return null;
        }

        zibbet.PlayIdleBehaviour(new InGameIdleBehaviour());
        m_Zibbets.Add(zibbet);
        return zibbet;
    }

    /// <summary>A new character made from the group's shell and dressed in its skin, not yet one of the group.</summary>
    public static Zibbet? MakeZibbet(string name, Transform? parent)
    {
        if (Resources.Load<SceneObject>(ZIBBET_PATH) is not { } template)
        {
            Detolvo.LogError($"No character shell at {ZIBBET_PATH}.");
            return null;
        }

        var copy = EngineObject.Instantiate(template, parent);
        // A false result leads to a second try with a different prefix; a shell without a
        // CharacterBuilder skips both and keeps its look.
        if (copy.GetComponent<CharacterBuilder>() is { } builder && !builder.Initialize(name, SKIN_PREFIX))
        {
            builder.Initialize(name, "");
        }

        if (copy.GetComponent<Zibbet>() is not { } zibbet)
        {
            Detolvo.LogError($"The character shell at {ZIBBET_PATH} has no Zibbet.");
            EngineObject.Destroy(copy);
            return null;
        }

        // This name is the key for SelectZibbet, SHADOW_HEIGHT and CharacterOf, so it has to be
        // set before the character is ordered or initialized.
        zibbet.CharacterName = name;
        copy.Name = name;
        return zibbet;
    }

    /// <summary>The captain leads; the characters picked most often stand next. Ties fall in a random order, the same for the whole sort.</summary>
    public void OrderZibbets()
    {
        var counts = m_MicrogameFrequencies.GroupBy(character => character).ToDictionary(group => group.Key, group => group.Count());
        var shuffled = m_Zibbets.ToList();
        // LINQ ordering is stable, so members with equal keys keep their shuffled order. With
        // picks of 4, 1 and 1, the captain is followed by the one with 4, and chance settles the
        // other two.
        Rng.Shuffle(shuffled);
        var ordered = shuffled.OrderByDescending(zibbet => CharacterOf(zibbet) == ZIBBET_CAPTAIN)
            .ThenByDescending(zibbet => CharacterOf(zibbet) is { } character ? counts.GetValueOrDefault(character) : 0).ToList();
        m_Zibbets.Clear();
        m_Zibbets.AddRange(ordered);
    }

    public void MoveZibbetsToAnchors(bool staggered)
    {
        for (var i = 0; i < m_Zibbets.Count; i++)
        {
            var zibbet = m_Zibbets[i];
            if (staggered && i > 0)
            {
                // The delay grows with the index but is drawn anew for each: index 2 waits 0.2 to
                // 0.4 seconds and index 3 waits 0.3 to 0.6, so a later one can set off first.
                StartRoutine(GenericFunctions.DelayedCallback(Rng.Range(MIN_ENTRY_OFFSET_TIME, MAX_ENTRY_OFFSET_TIME) * i, zibbet.MoveToAnchor));
            }
            else
            {
                zibbet.MoveToAnchor();
            }
        }
    }

    /// <summary>One step of travel: the formation moves and takes the pace of the speed ratio; the character at an obstacle stays put.</summary>
    public void MoveZibbets(float distance, float speedRatio, bool excludeCurrentSelectedZibbet)
    {
        // Arms are tested in order, so 0.8 is taken as SUPER_RUN before the RUN test it also
        // meets. A ratio of 0.3 gives WALK at 2.1, 0.5 gives RUN at 0.7525, and 0.05 or less gives
        // IDLE.
        var (pace, speed) = speedRatio switch
        {
            <= MIN_LEVEL_MOVEMENT_FOR_IDLE => (eGroupBehaviour.IDLE, 1f),
            >= SUPER_RUN_THRESHOLD => (eGroupBehaviour.SUPER_RUN, speedRatio * SUPER_RUN_ANIM_SPEED_RATIO),
            >= RUNNING_THRESHOLD => (eGroupBehaviour.RUN, speedRatio * RUN_ANIM_SPEED_RATIO),
            _ => (eGroupBehaviour.WALK, speedRatio * WALK_ANIM_SPEED_RATIO),
        };
        ChangeGroupBehaviour(pace, speed, excludeCurrentSelectedZibbet);
        (ZibbetParent ?? Transform).Position += new Vector3(distance, 0f, 0f);
        if (!excludeCurrentSelectedZibbet || CurrentSelectedZibbet is not { } selected)
        {
            return;
        }

        // The parent carried the selected character along, so the same distance is taken off its
        // local X to hold its world position. This relies on the anchor being neither rotated nor
        // scaled.
        selected.Transform.LocalPosition -= new Vector3(distance, 0f, 0f);
        if (m_MovingZibbetsIntoFormation)
        {
            FollowFormationHeight(selected);
        }
    }

    public void ChangeGroupBehaviour(eGroupBehaviour groupBehaviour, float animSpeed, bool excludeCurrentSelectedZibbet)
    {
        // Called every frame of travel: a plain loop and static makers keep it from allocating while the pace holds.
        foreach (var zibbet in m_Zibbets)
        {
            if (excludeCurrentSelectedZibbet && zibbet == CurrentSelectedZibbet)
            {
                continue;
            }

            switch (groupBehaviour)
            {
                case eGroupBehaviour.WALK:
                    SetPace(zibbet, animSpeed, static speed => new InGameWalkingBehaviour(speed), dust: false);
                    break;
                case eGroupBehaviour.RUN:
                    SetPace(zibbet, animSpeed, static speed => new InGameRunningBehaviour(speed), dust: false);
                    break;
                case eGroupBehaviour.SUPER_RUN:
                    SetPace(zibbet, animSpeed, static speed => new InGameSuperRunBehaviour(speed), dust: true);
                    break;
                default:
                    // CELEBRATE and READY land here too and are treated as idle. The type test
                    // keeps idle from restarting on each frame.
                    if (zibbet.CharacterBehaviour is not InGameIdleBehaviour)
                    {
                        zibbet.PlayIdleBehaviour(new InGameIdleBehaviour());
                        zibbet.TurnOffDustParticles();
                    }

                    break;
            }
        }
    }

    /// <summary>A reaction of the whole group, each member starting after its own short delay when offset.</summary>
    public void ChangeGroupBehaviour(eGroupBehaviour? idle, eGroupBehaviour? finite, bool offsetBehaviours, bool excludeCurrentSelectedZibbet)
    {
        foreach (var zibbet in m_Zibbets)
        {
            if (idle is { } idleKind && m_GroupBehaviours.TryGetValue(idleKind, out var makeIdle) && makeIdle() is IdleAnimationCharacterBehaviour newIdle)
            {
                zibbet.IdleBehaviour = newIdle;
            }

            if (finite is { } finiteKind && m_GroupBehaviours.TryGetValue(finiteKind, out var makeFinite))
            {
                // Unlike in the overload above, exclusion does not skip the selected character: it
                // reacts with the others, but without the random delay.
                var atOnce = !offsetBehaviours || (excludeCurrentSelectedZibbet && zibbet == CurrentSelectedZibbet);
                zibbet.ChangeBehaviour(makeFinite(), atOnce ? 0f : Rng.Range(MIN_BEHAVIOUR_OFFSET_TIME, MAX_BEHAVIOUR_OFFSET_TIME));
            }
            else
            {
                zibbet.PlayIdleBehaviour();
            }
        }
    }

    /// <summary>Forgets every listener, as the child leaves the level.</summary>
    public void Clean()
    {
        foreach (var zibbet in m_Zibbets.Where(zibbet => zibbet.Exists()))
        {
            zibbet.OnBehaviourComplete = null;
        }

        m_OnZibbetReachedObstacle = m_OnZibbetReturnedToFormation = null;
    }

    protected override void OnFrame()
    {
        if (!m_MovingZibbetsIntoFormation)
        {
            return;
        }

        if (CurrentSelectedZibbet is not { } selected)
        {
            OnZibbetReturnedToFormation();
            return;
        }

        var localX = selected.Transform.LocalPosition.X;
        if (localX > 0f)
        {
            // At 0.02 seconds a frame the step is 14 units. The last, shorter step covers exactly
            // what is left, so the formation does not overshoot, and its ratio of 0.15 halves the
            // walking animation's speed.
            var step = Zibbet.RUN_SPEED * Time.Delta;
            if (localX > step)
            {
                MoveZibbets(step, 0.3f, true);
            }
            else
            {
                MoveZibbets(localX, 0.15f, true);
            }

            return;
        }

        // Reached on the frame after the last step, or at once when the character is not ahead of
        // its place. Zeroing clears any height left over, and the 0 ratio below sets the others to
        // idle.
        selected.Transform.LocalPosition = Vector3.Zero;
        MoveZibbets(0f, 0f, true);
        OnZibbetReturnedToFormation();
    }

    /// <summary>
    /// Reverses the naming done in BuildZibbet: OrlaVintress becomes ORLA_VINTRESS. A name that
    /// cannot be parsed gives null, which OrderZibbets counts as no picks.
    /// </summary>
    private static eCharacter? CharacterOf(Zibbet zibbet) =>
        Enum.TryParse<eCharacter>(zibbet.CharacterName.ToConstantCaseInvariant(), out var character) ? character : null;

    private static void SetPace<T>(Zibbet zibbet, float animSpeed, Func<float, T> make, bool dust) where T : InGameMovementBehaviour
    {
        // A member already in this pace just has its speed updated, so the behaviour and its dust
        // are left as they are; a change of pace makes a new one.
        if (zibbet.CharacterBehaviour is T current)
        {
            current.AnimationSpeed = animSpeed;
            return;
        }

        zibbet.PlayIdleBehaviour(make(animSpeed));
        if (dust)
        {
            zibbet.TurnOnDustParticles();
        }
        else
        {
            zibbet.TurnOffDustParticles();
        }
    }

    private static IEnumerator NextFrame(Action? action)
    {
        // Waiting a frame lets the method that started this finish its own state changes before
        // the listener runs.
        yield return null;
        action?.Invoke();
    }
}
