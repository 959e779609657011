namespace Tolvo.Core;

/// <summary>One stored entry of a <see cref="StringSceneObjectDictionary"/>.</summary>
public sealed class StringSceneObjectPair : SerializableKeyValuePair<string, SceneObject>;
