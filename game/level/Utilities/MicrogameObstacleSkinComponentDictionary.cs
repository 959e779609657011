using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Utilities;

/// <summary>For each microgame, the skin component that holds its visuals.</summary>
public class MicrogameObstacleSkinComponentDictionary : ShiftedKeyDictionary<eMicrogame, ObstacleSkinComponent?, MicrogameObstacleSkinComponentPair>;

/// <summary>One stored entry of <see cref="MicrogameObstacleSkinComponentDictionary"/>.</summary>
public class MicrogameObstacleSkinComponentPair : SerializableKeyValuePair<eMicrogame, ObstacleSkinComponent?>;
