using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Utilities;

/// <summary>For each microgame of an obstacle, the microgames played after it in the same obstacle.</summary>
public class MicrogameComboDictionary : ShiftedKeyDictionary<eMicrogame, List<eMicrogame>, MicrogameComboPair>;

/// <summary>One stored entry of <see cref="MicrogameComboDictionary"/>.</summary>
public class MicrogameComboPair : SerializableKeyValuePair<eMicrogame, List<eMicrogame>>;
