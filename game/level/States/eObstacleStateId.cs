/*
 * Gives the steps of obstacle chains a fixed set of names. ObstacleState holds its own id and the
 * next one as plain strings and copies them into the state machine's fields when it is created, so
 * a chain holds together only while those strings match. The private constructor keeps the set
 * closed: a new id has to be added here as a field.
 */
namespace SundrelQuest;

/// <summary>The ids that obstacle templates give their states; each id's text is its name.</summary>
public sealed class eObstacleStateId : TypeSafeEnum
{
    /// <summary>
    /// Since the text of an id is its field name, renaming a field changes the id, and template
    /// strings that still hold the old name no longer match it.
    /// </summary>
    public static readonly eObstacleStateId INTRO_BASE = new();
    public static readonly eObstacleStateId TEMPLATE_MICROGAME_BASE = new();
    public static readonly eObstacleStateId SCENE_MICROGAME_BASE = new();
    /// <summary>
    /// The base ids name a step by its role alone, while most of those below also name a microgame
    /// or a boss phase.
    /// </summary>
    public static readonly eObstacleStateId OUTRO_BASE = new();
    public static readonly eObstacleStateId DOOR_OUTRO_STATE = new();
    public static readonly eObstacleStateId ANIMATED_OUTRO_STATE = new();
    public static readonly eObstacleStateId FIND_ITEM_FLOOR_OUTRO_STATE = new();
    /// <summary>
    /// Numbered ids let one chain hold several steps of the same kind, since each needs its own id
    /// to be named as the next state.
    /// </summary>
    public static readonly eObstacleStateId BOSS_INTRO_STATE_1 = new();
    public static readonly eObstacleStateId BOSS_INTRO_STATE_2 = new();
    public static readonly eObstacleStateId BOSS_INTRO_STATE_3 = new();
    public static readonly eObstacleStateId BOSS_INTRO_STATE_4 = new();
    public static readonly eObstacleStateId BOSS_INTRO_STATE_5 = new();
    public static readonly eObstacleStateId BOSS_INTRO_STATE_6 = new();
    public static readonly eObstacleStateId BOSS_OUTRO_STATE = new();
    /// <summary>
    /// Five moves fit between six boss intros: in a chain that uses them all, move 1 would stand
    /// between phases 1 and 2, and move 5 between phases 5 and 6.
    /// </summary>
    public static readonly eObstacleStateId BOSS_MOVE_ZIBBETS_STATE_1 = new();
    public static readonly eObstacleStateId BOSS_MOVE_ZIBBETS_STATE_2 = new();
    public static readonly eObstacleStateId BOSS_MOVE_ZIBBETS_STATE_3 = new();
    public static readonly eObstacleStateId BOSS_MOVE_ZIBBETS_STATE_4 = new();
    public static readonly eObstacleStateId BOSS_MOVE_ZIBBETS_STATE_5 = new();
    /// <summary>
    /// Here the first id has no number and the second ends in 2, unlike the boss ids, which count
    /// from 1.
    /// </summary>
    public static readonly eObstacleStateId TELEKINESIS_INTRO_STATE = new();
    public static readonly eObstacleStateId TELEKINESIS_INTRO_STATE_2 = new();
    public static readonly eObstacleStateId TELEKINESIS_MICROGAME_STATE = new();
    public static readonly eObstacleStateId TELEKINESIS_MICROGAME_STATE_2 = new();
    public static readonly eObstacleStateId TELEKINESIS_OUTRO_STATE = new();
    public static readonly eObstacleStateId TELEKINESIS_OUTRO_STATE_2 = new();
    public static readonly eObstacleStateId CATAPULT_INTRO_STATE = new();
    public static readonly eObstacleStateId CATAPULT_INTRO_STATE_2 = new();
    public static readonly eObstacleStateId CATAPULT_MICROGAME_STATE = new();
    public static readonly eObstacleStateId CATAPULT_MICROGAME_STATE_2 = new();
    public static readonly eObstacleStateId CATAPULT_OUTRO_STATE = new();
    public static readonly eObstacleStateId CATAPULT_OUTRO_STATE_2 = new();
    public static readonly eObstacleStateId KICK_INTRO_STATE = new();
    public static readonly eObstacleStateId KICK_MICROGAME_STATE = new();
    public static readonly eObstacleStateId KICK_OUTRO_STATE = new();
    /// <summary>
    /// One intro stands beside four microgame and four outro ids, so the numbers do not pair up
    /// across all three kinds of step.
    /// </summary>
    public static readonly eObstacleStateId DANCE_INTRO_STATE = new();
    public static readonly eObstacleStateId DANCE_MICROGAME_STATE = new();
    public static readonly eObstacleStateId DANCE_MICROGAME_STATE_2 = new();
    public static readonly eObstacleStateId DANCE_MICROGAME_STATE_3 = new();
    public static readonly eObstacleStateId DANCE_MICROGAME_STATE_4 = new();
    public static readonly eObstacleStateId DANCE_OUTRO_STATE = new();
    public static readonly eObstacleStateId DANCE_OUTRO_STATE_2 = new();
    public static readonly eObstacleStateId DANCE_OUTRO_STATE_3 = new();
    public static readonly eObstacleStateId DANCE_OUTRO_STATE_4 = new();
    /// <summary>
    /// This group has no intro id of its own, and neither has the repair group below.
    /// </summary>
    public static readonly eObstacleStateId DANGER_SCAN_MICROGAME_STATE = new();
    public static readonly eObstacleStateId DANGER_SCAN_OUTRO_STATE = new();
    /// <summary>
    /// The find group has an intro and a microgame but no outro under its own prefix;
    /// FIND_ITEM_FLOOR_OUTRO_STATE stands with the general ids above.
    /// </summary>
    public static readonly eObstacleStateId FIND_INTRO_STATE = new();
    public static readonly eObstacleStateId FIND_MICROGAME_STATE = new();
    public static readonly eObstacleStateId REPAIR_MICROGAME_STATE = new();
    public static readonly eObstacleStateId REPAIR_OUTRO_STATE = new();
    public static readonly eObstacleStateId ANIMAL_INTRO_STATE = new();
    public static readonly eObstacleStateId ANIMAL_MICROGAME_STATE = new();
    public static readonly eObstacleStateId ANIMAL_OUTRO_STATE = new();
    public static readonly eObstacleStateId LULLABY_INTRO_STATE = new();
    public static readonly eObstacleStateId LULLABY_MICROGAME_STATE = new();
    public static readonly eObstacleStateId LULLABY_OUTRO_STATE = new();
    public static readonly eObstacleStateId FLY_INTRO_STATE = new();
    public static readonly eObstacleStateId FLY_MICROGAME_STATE = new();
    public static readonly eObstacleStateId FLY_OUTRO_STATE = new();
    public static readonly eObstacleStateId DROP_INTRO_STATE = new();
    public static readonly eObstacleStateId DROP_INTRO_STATE_2 = new();
    public static readonly eObstacleStateId DROP_MICROGAME_STATE = new();
    public static readonly eObstacleStateId DROP_MICROGAME_STATE_2 = new();
    public static readonly eObstacleStateId DROP_OUTRO_STATE = new();
    public static readonly eObstacleStateId DROP_OUTRO_STATE_2 = new();

    /// <summary>
    /// Takes no name, so a field's declaration is the one place where its id is spelled.
    /// </summary>
    private eObstacleStateId()
    {
    }
}
