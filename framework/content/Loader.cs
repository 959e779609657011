using System.Collections;
using Tolvo.Core;

namespace Tolvo.Content;

/// <summary>Turns short keys into copies of templates, placed under a parent.</summary>
public class Loader : Component
{
    /// <summary>The keys with the template path each names, in the order written.</summary>
    [Saved] public List<AssetKeyValuePair> AssetPathList { get; set; } = [];

    /// <summary>Whether the keys come from the <see cref="PathHandler"/>'s document.</summary>
    [Saved] public bool SaveToXML { get; set; }

    /// <summary>Where the keys are read from and written to when <see cref="SaveToXML"/> is set.</summary>
    [Saved] public PathHandler PathHandler { get; set; } = new();

    /// <summary>Whether each copy starts switched off, for its caller to show when it is ready.</summary>
    [Saved] public bool DeactivateGeneratedObjectOnLoad { get; set; }

    /// <summary>Built from the list once; later edits of the list show only after this is set to null.</summary>
    public Dictionary<string, string>? AssetPaths { get; set; }

    /// <summary>The prefix written beside each key, built with <see cref="AssetPaths"/>.</summary>
    public Dictionary<string, string?>? AssetPathPrefixs { get; set; }

    /// <summary>The first key, if any.</summary>
    public virtual string? Key => AssetPathList is [var first, ..] ? first.Key : null;

    /// <summary>The file of the keys' document for this object.</summary>
    public string XMLPath => PathHandler.GeneratePath(SceneObject);

    /// <summary>Moves an object and everything under it to the layer.</summary>
    public static void SetLayerRecursive(SceneObject target, int layer) => target.ChangeLayersRecursively(layer);

    /// <summary>Builds the lookups of <see cref="AssetPaths"/> from the list, the last of a repeated key winning.</summary>
    public virtual void Initialize()
    {
        var pairs = AssetPathList.Where(pair => !string.IsNullOrEmpty(pair.Key)).GroupBy(pair => pair.Key);
        AssetPaths ??= pairs.ToDictionary(group => group.Key, group => group.Last().AssetPath);
        AssetPathPrefixs ??= pairs.ToDictionary(group => group.Key, group => group.Last().PrefixAssetPath);
    }

    /// <summary>The template itself, not a copy.</summary>
    public virtual T? GetAsset<T>(string? key) where T : EngineObject => Resources.Load<T>(Resolve(key));

    /// <summary>The templates themselves of every key, not copies.</summary>
    public IEnumerable<SceneObject?> Templates() => AssetPathList.Select(pair => GetAsset<SceneObject>(pair.Key));

    /// <summary>The first key written; empty when there is none.</summary>
    public virtual string GetFirstKey() => HasValues() ? AssetPathList[0].Key : "";

    /// <summary>Whether any key is written.</summary>
    public virtual bool HasValues() => AssetPathList.Count > 0;

    /// <summary>Loads the first key.</summary>
    public virtual SceneObject? LoadAndAssignAssetAsChildren(
        Transform? parent, bool forceTemplateToParentScaleAndPosition = true, bool isLocalPosition = false, bool setLayerRecursive = true) =>
        LoadAndAssignAssetAsChildren(Key, parent, forceTemplateToParentScaleAndPosition, isLocalPosition, setLayerRecursive);

    /// <summary>A placed copy; null for an unknown key. With no parent the copy is destroyed at the end of the frame.</summary>
    /// <param name="isLocalPosition">Whether the template's position counts from the parent.</param>
    public virtual SceneObject? LoadAndAssignAssetAsChildren(
        string? key, Transform? parent, bool forceTemplateToParentScaleAndPosition = true, bool isLocalPosition = false,
        bool setLayerRecursive = true) =>
        PlaceOrDiscard(LoadByKey(key), parent, forceTemplateToParentScaleAndPosition, isLocalPosition, setLayerRecursive);

    /// <summary>The same with a choice for each of position, rotation and scale.</summary>
    public virtual SceneObject? LoadAndAssignAssetAsChildren2(
        string? key, Transform? parent, bool forceToParentPosition, bool forceToParentRotation, bool forceToParentScale,
        bool isLocalPosition = false, bool setLayerRecursive = true)
    {
        if (forceToParentPosition == forceToParentRotation && forceToParentRotation == forceToParentScale)
        {
            return LoadAndAssignAssetAsChildren(key, parent, forceToParentPosition, isLocalPosition, setLayerRecursive);
        }

        var copy = LoadByKey(key);
        if (copy is not null)
        {
            Attach(copy, parent.OrNull(), isLocalPosition, setLayerRecursive);
            Reset(copy.Transform, forceToParentPosition, forceToParentRotation, forceToParentScale);
        }

        return HandOver(copy);
    }

    /// <summary>A routine that loads and places a copy, then calls back with the key and the copy, if any.</summary>
    public virtual IEnumerator LoadAndAssignAssetAsChildrenAsync(
        string? key, Transform? parent, Action<string, SceneObject?>? callback, bool forceTemplateToParentScaleAndPosition = true,
        bool isLocalPosition = false, bool setLayerRecursive = true)
    {
        if (string.IsNullOrEmpty(key) || callback is null)
        {
            yield break;
        }

        SceneObject? copy = null;
        if (Resolve(key) is { } path)
        {
            var load = Resources.LoadAsync<SceneObject>(path);
            yield return load;
            copy = Copy(load.Asset as SceneObject, path);
            copy?.Name = copy.GetNameWithoutClone();
        }

        callback(key, PlaceOrDiscard(copy, parent, forceTemplateToParentScaleAndPosition, isLocalPosition, setLayerRecursive));
    }

    /// <inheritdoc cref="PathHandler.LoadPaths"/>
    public string? LoadPaths()
    {
        var failure = PathHandler.LoadPaths(SceneObject);
        AssetPathList = failure is null ? PathHandler.AssetPathList : AssetPathList;
        return failure;
    }

    /// <inheritdoc cref="PathHandler.SavePaths"/>
    public string? SavePaths()
    {
        PathHandler.AssetPathList = AssetPathList;
        return PathHandler.SavePaths(SceneObject);
    }

    /// <summary>Deletes the keys' document; null, or why it failed.</summary>
    public string? CleanOldXML() => PathHandler.Attempt(() => File.Delete(XMLPath));

    /// <summary>Reads the keys from their document when <see cref="SaveToXML"/> is set, then builds the lookups.</summary>
    protected override void OnCreate()
    {
        if (SaveToXML && LoadPaths() is not null)
        {
            AssetPathList = PathHandler.AssetPathList;
        }

        Initialize();
    }

    /// <summary>A copy of the template at that path, or for a component type the one on the copy.</summary>
    protected virtual EngineObject? LoadAsset(Type? type, string path)
    {
        var copy = Copy(Resources.Load<SceneObject>(path), path);
        if (type == typeof(SceneObject))
        {
            copy?.Name = copy.GetNameWithoutClone();
        }

        return type is null || type == typeof(SceneObject) ? copy : copy?.GetComponent(type);
    }

    /// <summary>A copy of the template at that path as its component of the type.</summary>
    protected T? LoadAsset<T>(string path) where T : EngineObject => LoadAsset(typeof(T), path) as T;

    private static SceneObject? Copy(SceneObject? template, string path)
    {
        if (template is null)
        {
            Log.Error("Resource doesn't exist in this path " + path);
            return null;
        }

        return Instantiate(template);
    }

    private static void Attach(SceneObject copy, Transform? parent, bool isLocalPosition, bool setLayerRecursive)
    {
        var position = copy.Transform.Position;
        copy.Transform.SetParent(parent);
        if (setLayerRecursive && parent is not null)
        {
            SetLayerRecursive(copy, parent.SceneObject.Layer);
        }

        if (isLocalPosition)
        {
            copy.Transform.LocalPosition = position;
        }
    }

    private static void Reset(Transform target, bool position, bool rotation, bool scale)
    {
        target.LocalPosition = position ? Vector3.Zero : target.LocalPosition;
        target.LocalRotation = rotation ? Quaternion.Identity : target.LocalRotation;
        target.LocalScale = scale ? Vector3.One : target.LocalScale;
    }

    private string? Resolve(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        Initialize();
        return AssetPaths?.GetValueOrDefault(key)?.Split('.')[0];
    }

    private SceneObject? LoadByKey(string? key) => Resolve(key) is { } path ? LoadAsset<SceneObject>(path) : null;

    private SceneObject? PlaceOrDiscard(SceneObject? copy, Transform? parent, bool force, bool isLocalPosition, bool setLayerRecursive)
    {
        if (copy is not null && parent.Exists())
        {
            Attach(copy, parent, isLocalPosition, setLayerRecursive);
            Reset(copy.Transform, force, force, force);
        }
        else
        {
            Destroy(copy);
        }

        return HandOver(copy);
    }

    private SceneObject? HandOver(SceneObject? copy)
    {
        if (DeactivateGeneratedObjectOnLoad)
        {
            copy?.SetActive(false);
        }

        return copy;
    }
}
