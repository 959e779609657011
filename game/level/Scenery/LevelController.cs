using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The scenery of one location: it owns the parallax layers, keeps them clear of obstacles and plays the place's ambient loop.</summary>
public class LevelController : Component, IContentChecked
{
    [Saved] public List<LayerController> LayerControllers { get; set; } = [];

    [Saved] public List<AmbientEffectLayerController> AmbientLayers { get; set; } = [];

    [Saved] public List<LayerController> StartingBlockingLayers { get; set; } = [];

    [Saved] public List<LayerController> BlockingLayerControllers { get; set; } = [];

    [Saved] public AudioClip? AmbientSFXStart { get; set; }

    [Saved] public AudioClip? AmbientSFXLoop { get; set; }

    [Saved] public AudioClip? AmbientSFXEnd { get; set; }

    /// <summary>Makes the first scenery, clears the start screen and starts the ambient loop.</summary>
    public virtual void Initialize()
    {
        foreach (var layer in Layers)
        {
            layer.Initialize(OnLayerItemPlaced);
        }

        DisableStartLayers();
        if (AmbientSFXLoop is { } loop && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.PlayLoopingSFX(loop.Name, AmbientSFXStart, loop, AmbientSFXEnd, 1f, false);
        }
    }

    /// <summary>Called every frame of travel, so it walks the layers without a query.</summary>
    public virtual void MoveLevel(float distance)
    {
        foreach (var layer in LayerControllers)
        {
            if (layer.Exists())
            {
                layer.Move(distance);
            }
        }
    }

    public virtual void GenerateNextLevelPortion(float limit, bool async)
    {
        foreach (var layer in Layers)
        {
            layer.GenerateLevel(limit, async);
        }
    }

    /// <summary>The portion a level that does not travel makes, an item at each step of the walk, so that it can be spread over frames.</summary>
    public IEnumerable<LayerItem> GenerateNextLevelPortionByItem(float limit) => Layers.SelectMany(layer => layer.GenerateLevelByItem(limit, false));

    /// <summary>Rests the ambient effects while the group faces an obstacle, and wakes them after.</summary>
    public virtual void ToggleAmbientLayers(bool toggleOn)
    {
        foreach (var layer in AmbientLayers.Where(layer => layer.Exists()))
        {
            layer.ToggleLayerEffects(toggleOn);
        }
    }

    public LayerController? GetLayerControllerByID(string id) => Layers.FirstOrDefault(layer => layer.LayerID == id);

    /// <summary>Hides the scenery that would stand in front of the obstacle once the view has panned to it.</summary>
    public virtual void DisableBlockingLayers(ObstacleContext obstacle)
    {
        var (left, right, distance) = BlockingSpan(obstacle);
        foreach (var layer in LayersToClear(obstacle))
        {
            layer.DisableLayerItems(left, right, distance, true);
        }
    }

    /// <summary>While an obstacle comes in, a new item of a layer that must keep clear of it is hidden if it would stand in front.</summary>
    public virtual void OnLayerItemPlaced(LayerController layer, LayerItem item)
    {
        if (MovementController.Instance?.ObstacleController is not { IsMovingCurrentObstacle: true, CurrentObstacle: { } obstacle })
        {
            return;
        }

        if (IsBlocking(layer, obstacle.Skin))
        {
            var (left, right, distance) = BlockingSpan(obstacle);
            layer.DisableLayerItem(item, left, right, distance, true);
        }
    }

    /// <summary>A level is a location's, by its template's name: every obstacle that location can draw needs its template.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        Path.GetFileNameWithoutExtension(Source.File) is { Length: > 0 } name
        && EnumNames.TryParse(name.ToConstantCaseInvariant(), out GameEnums.eLocation location)
        && location.ToString().ToPascalCaseInvariant() == name
            ? ObstacleTemplateCheck.FindProblems(location)
            : [];

    protected override void OnDestroy()
    {
        if (AmbientSFXLoop is { } loop && !AudioManager.IsInstanceNull && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, true);
        }
    }

    private IEnumerable<LayerController> Layers => LayerControllers.Where(layer => layer.Exists());

    private void DisableStartLayers()
    {
        foreach (var layer in StartingBlockingLayers.Where(layer => layer.Exists()))
        {
            layer.DisableLayerItems(LeftEdgeOfCamera, RightEdgeOfCamera, 0f, false);
        }
    }

    /// <summary>The obstacle's span as it will be after the pan, and the distance the pan still moves the level.</summary>
    private static (float Left, float Right, float Distance) BlockingSpan(ObstacleContext obstacle)
    {
        var distance = obstacle.FocusPosition.X - RightEdgeOfCamera;
        return (obstacle.CalculateLeftLimit() - distance, obstacle.RightBlockingLimit.Position.X - distance, distance);
    }

    private List<LayerController> LayersToClear(ObstacleContext obstacle)
    {
        var skin = obstacle.Skin.OrNull();
        var layers = BlockingLayerControllers.Where(layer => layer.Exists() && (skin is null || !skin.LayersToIgnore.Contains(layer.LayerID))).ToList();
        if (skin is not null)
        {
            foreach (var id in skin.LayersToAdd)
            {
                if (GetLayerControllerByID(id) is { } added && !layers.Contains(added))
                {
                    layers.Add(added);
                }
            }
        }

        return layers;
    }

    private bool IsBlocking(LayerController layer, ObstacleSkin? skin)
    {
        var isBlockingLayer = BlockingLayerControllers.Contains(layer);
        if (!skin.Exists())
        {
            return isBlockingLayer;
        }

        return isBlockingLayer ? !skin.LayersToIgnore.Contains(layer.LayerID) : skin.LayersToAdd.Contains(layer.LayerID);
    }
}
