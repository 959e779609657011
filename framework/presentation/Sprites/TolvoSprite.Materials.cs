using Tolvo.Core;

namespace Tolvo.Sprites;

/// <summary>Which of the atlas's resolutions the sprite shows, and the loading and release of that page's material.</summary>
public partial class TolvoSprite
{
    /// <summary>Finds the current sprite's material and puts its page on the renderer.</summary>
    public virtual void UpdateMaterial(bool synchronousLoad) =>
        GetMaterialAsync(CurrentSpriteData?.Material, UpdateMaterialReceived, synchronousLoad);

    /// <summary>Answers whether the renderer shows the material of the current sprite at the default resolution.</summary>
    public virtual void IsCurrentMaterialOriginal(Action<bool>? callback, bool synchronousLoad)
    {
        if (_atlasData is null)
        {
            callback?.Invoke(true);
            return;
        }

        var renderer = MeshRenderer;
        var path = GetResolution(true)?.SpriteDataList[_currentSprite!].Material;
        GetMaterialAsync(
            path,
            material => callback?.Invoke(renderer is null || renderer.SharedMaterial == material),
            synchronousLoad);
    }

    /// <summary>Works out whether the renderer shows the atlas's own material, and keeps the answer.</summary>
    public void CheckForOriginalMaterial(bool synchronousLoad)
    {
        if (CurrentLoadedMaterial is null)
        {
            IsCurrentMaterialOriginal(isOriginal => UsingOriginalMaterial = isOriginal, synchronousLoad);
        }
        else
        {
            UsingOriginalMaterial = MeshRenderer?.SharedMaterial == CurrentLoadedMaterial;
        }
    }

    /// <summary>The resolution of the largest scale no larger than the screen's that has this sprite's material.</summary>
    public AtlasDataResolution? GetResolution(bool getDefaultResolution)
    {
        var resolutions = _atlasData?.Resolutions;
        var candidate = resolutions?[^1];
        if (resolutions is null || !Application.IsPlaying || getDefaultResolution)
        {
            return candidate;
        }

        var screenScale = ScreenScale;
        for (var i = resolutions.Count - 1; i >= 0; i--)
        {
            if (!AtlasDataExists(resolutions[i]))
            {
                continue;
            }

            if (screenScale < resolutions[i].Scale)
            {
                break;
            }

            candidate = resolutions[i];
        }

        return candidate;
    }

    /// <summary>Whether the resolution has data for the current sprite whose material can be found.</summary>
    public bool AtlasDataExists(AtlasDataResolution? resolution)
    {
        if (resolution?.SpriteDataList is not { } sprites || _currentSprite is null)
        {
            return false;
        }

        var place = sprites.Keys.IndexOf(_currentSprite);
        return place >= 0 && sprites.Values[place].Material is { Length: > 0 } path && DoesMaterialExsitForResolution(path);
    }

    /// <summary>Whether a material lies at that path, in the sprite's bundle or else among the resources.</summary>
    public bool DoesMaterialExsitForResolution(string path) => (_sourceBundle ?? _atlasData?.SourceBundle) is { } bundle
        ? bundle.LoadAsset<Material>(Path.GetFileNameWithoutExtension(path)) is not null
        : Resources.Load<Material>(path) is not null;

    /// <summary>Finds the material from the bundle, the resources or, failing both, the addressable assets.</summary>
    public void GetMaterialAsync(string? path, Action<Material>? callback, bool synchronousLoad)
    {
        if ((_sourceBundle ??= _atlasData?.SourceBundle) is { } bundle)
        {
            if (CurrentMaterialPath != path)
            {
                CurrentMaterialPath = path;
                if (bundle.LoadAsset<Material>(Path.GetFileNameWithoutExtension(path ?? "")) is { } material)
                {
                    CurrentLoadedMaterial = material;
                    material.Shader = FindShader(material.Shader.Name) ?? material.Shader;
                }
            }
        }
        else if (CurrentMaterialPath != path)
        {
            CurrentMaterialPath = path;
            CurrentLoadedMaterial = Resources.Load<Material>(path);
        }

        if (CurrentLoadedMaterial is null && Application.IsPlaying)
        {
            LoadAddressableMaterialAsync(callback, synchronousLoad);
        }

        if (callback is not null && CurrentLoadedMaterial is { } loaded)
        {
            callback(loaded);
        }
    }

    /// <summary>The shader of that name, found once and kept; null when there is none.</summary>
    public static Shader? FindShader(string name)
    {
        if (!s_shaderMap.ContainsKey(name) && Shader.Find(name) is { } found)
        {
            s_shaderMap[name] = found;
        }

        return s_shaderMap.GetValueOrDefault(name);
    }
    private void LoadAddressableMaterialAsync(Action<Material>? callback, bool synchronousLoad)
    {
        if (callback is not null)
        {
            _onMaterialLoaded.Add(material => callback(material!));
        }

        if (_addressableLoading)
        {
            return;
        }

        _addressableLoading = true;
        try
        {
            var guid = CurrentSpriteData?.MaterialAssetReferenceGuid ?? "";
            _materialReference = Resolution?.GetMaterialAssetReference(guid)
                ?? throw new InvalidOperationException($"No material reference has the id '{guid}'.");
            if (_materialReference.Handle is not { IsValid: true } handle)
            {
                var load = _materialReference.LoadAssetAsync<Material>();
                load.Completed += completed => MaterialLoadCompleted(completed.Result);
                if (synchronousLoad)
                {
                    load.WaitForCompletion();
                }
            }
            else if (handle.IsDone)
            {
                MaterialLoadCompleted(handle.Result as Material);
            }
            else
            {
                handle.Completed += done => MaterialLoadCompleted((done as AssetHandle)?.Result as Material);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A load that never starts must not leave later requests waiting for it.
            _addressableLoading = false;
            _onMaterialLoaded.Clear();
            Detolvo.LogWarning($"Could not load material on {SceneObject} error: {exception.Message}", this);
        }
    }

    private void MaterialLoadCompleted(Material? material)
    {
        CurrentLoadedMaterial = material;
        (_addressableLoaded, _addressableLoading) = (true, false);
        var waiting = _onMaterialLoaded.ToArray();
        _onMaterialLoaded.Clear();
        foreach (var callback in waiting)
        {
            callback(material);
        }
    }

    private void UpdateMaterialReceived(Material? material)
    {
        if (MeshRenderer is not { } renderer || material is null || renderer.SharedMaterial == material)
        {
            return;
        }

        if (renderer.SharedMaterial is { } shown && !UsingOriginalMaterial)
        {
            // A material that the scene put on the renderer stays; it only takes the atlas's page. A shared one is copied
            // first, or every other sprite that draws it would show this atlas's page too.
            if (material.MainTexture is { } page && page != shown.MainTexture)
            {
                (shown.IsSharedAsset ? renderer.Material : shown).MainTexture = page;
            }

            return;
        }

        // The renderer now shows the atlas's own page, so a later atlas gives it its own page rather than painting over this one.
        renderer.SharedMaterial = material;
        UsingOriginalMaterial = true;
    }

    private void ReleaseAsset()
    {
        _delayOneFrameActive = false;
        if (_materialReference?.Handle is not { IsValid: true } handle)
        {
            return;
        }

        if (handle.IsDone)
        {
            _materialReference.ReleaseAsset();
            _materialReference = null;
        }
        else
        {
            handle.Completed += _ => ReleaseAsset();
        }
    }
}
