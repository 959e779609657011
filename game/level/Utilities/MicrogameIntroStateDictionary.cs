using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Utilities;

/// <summary>For each microgame of an obstacle, the state its chain starts with.</summary>
public class MicrogameIntroStateDictionary : ShiftedKeyDictionary<eMicrogame, ObstacleState?, MicrogameIntroStatePair>;

/// <summary>One stored entry of <see cref="MicrogameIntroStateDictionary"/>.</summary>
public class MicrogameIntroStatePair : SerializableKeyValuePair<eMicrogame, ObstacleState?>;
