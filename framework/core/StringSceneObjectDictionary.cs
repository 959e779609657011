namespace Tolvo.Core;

/// <summary>Scene objects by name.</summary>
public sealed class StringSceneObjectDictionary : StringKeyedDictionary<SceneObject, StringSceneObjectPair>;
