using static SundrelQuest.GameEnums;

namespace SundrelQuest.Utilities;

/// <summary>For each location, the values an obstacle effect takes there.</summary>
public class LocationObstacleEffectInfoDictionary : ShiftedKeyDictionary<eLocation, ObstacleEffectInfo?, LocationObstacleEffectInfoPair>;

/// <summary>One stored entry of <see cref="LocationObstacleEffectInfoDictionary"/>.</summary>
public class LocationObstacleEffectInfoPair : SerializableKeyValuePair<eLocation, ObstacleEffectInfo?>;
