/*
 * Dresses a building by drawing its parts at random while steering away from the one dressed
 * before it. Initialize finds or loads a Building, redraws its parts and records it as the last
 * one; PlaceItem sets it in position, and Disable turns its renderers off. The static fields carry
 * the latest choices from item to item, so the order in which items are initialised shapes what
 * each may draw. Where a draw repeats the remembered choice, the code steps to the next entry and
 * wraps at the end, so a list of one entry still repeats.
 */
using Tolvo.Content;
using Tolvo.Sprites;
using static SundrelQuest.Building;

namespace SundrelQuest;

/// <summary>
/// A building put together from parts when it is placed: a template of a size its neighbour did not have, then a base,
/// windows, door, railings and one roof decoration drawn so that neighbouring buildings do not look alike.
/// </summary>
public class BuildingLayerItem : LayerItem
{
    /// <summary>How far each building is drawn into its left neighbour, so that fronts meet without a seam.</summary>
    public const float WIDTH_BUFFER = 7f;
    public const float PROBAILITY_OF_RAILING = 0.2f;
    public const float PROBAILITY_OF_ROOF = 0.33f;
    public const float PROBAILITY_OF_SIDE_SIGN = 0.15f;

    /// <summary>The top sign that carries bulbs.</summary>
    public const string LIT_SIGN_SPRITE_NAME = "Sign4";

    /// <summary>
    /// Read without a check in RandomizeWindowAssets, so a style that a building lists as valid
    /// needs an entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<WindowType, string[]> WINDOW_TYPE_SPRITES = new Dictionary<WindowType, string[]>
    {
        [WindowType.A] = ["WindowA1", "WindowA2"],
        [WindowType.B] = ["WindowB1", "WindowB2"],
        [WindowType.C] = ["WindowC1", "WindowC2"],
        [WindowType.D] = ["WindowD1", "WindowD2"],
        [WindowType.E] = ["WindowE1", "WindowE2"],
        [WindowType.F] = ["WindowF1", "WindowF2"],
        [WindowType.G] = ["WindowG1", "WindowG2"],
    };

    // What the last buildings looked like, shared by every building item for the whole run, so that the next differs.
    private static Building? m_LastBuilding;
    private static readonly Dictionary<SizeType, string> s_LastTemplateForSize = [];
    private static readonly Dictionary<SizeType, int> s_LastBaseAssetForSize = [];
    /// <summary>
    /// The starting value does not bar style A from the first building, because it is compared only
    /// while LastBuilding exists.
    /// </summary>
    private static WindowType m_LastWindowType = WindowType.A;
    private static string m_LastDoor = "";
    private static string m_LastRoof = "";

    private readonly List<(SizeType Size, Loader Loader)> m_BuildingSizeLoaders = [];
    private Building? m_Building;
    private List<Renderer> m_ActiveRenderers = [];

    [Saved] public Loader? SmallBuildingTemplates { get; set; }

    [Saved] public Loader? MediumBuildingTemplates { get; set; }

    [Saved] public Loader? LargeBuildingTemplates { get; set; }

    public Building? Building => m_Building;

    /// <summary>The last building dressed by any item; none once it is destroyed.</summary>
    public static Building? LastBuilding => m_LastBuilding.Exists() ? m_LastBuilding : null;

    /// <summary>The door name the next building avoids.</summary>
    public static string LastDoor => m_LastDoor;

    public override void Initialize(Action<LayerItem>? onEntered, Action<LayerItem>? onExited)
    {
        // An item used again keeps its building, so size and template stay and only the parts are
        // drawn anew.
        m_Building ??= GetComponentInChildren<Building>(true);
        if (m_Building is null)
        {
            // NONE bars nothing, as OnCreate registers only the three real sizes.
            LoadRandomSize(LastBuilding?.Size ?? SizeType.NONE);
        }

        if (m_Building is not { } building)
        {
            base.Initialize(onEntered, onExited);
            return;
        }

        // These draws must come before m_LastBuilding is set below: otherwise even the first
        // building would seem to have a neighbour and would avoid the starting window style.
        RandomizeBaseAsset(building);
        RandomizeWindowAssets(building);
        RandomizeDoorAsset(building);
        RandomizeRailing(building);

        // Every part's renderer, hidden ones too: hiding is by the part's object, and disabling must reach them all.
        m_ActiveRenderers = [.. GetComponentsInChildren<Renderer>(true)];
        Show(building.SignSide, false);
        m_LastBuilding = building;
        building.Transform.SetParent(Transform, keepWorldPose: false);
        building.Transform.LocalPosition = Vector3.Zero;

        base.Initialize(onEntered, onExited);
        RandomizeRoof(building);
    }

    public override void PlaceItem(Vector3 position)
    {
        if (IsDisabled)
        {
            // Undoes Disable. Parts hidden through their objects stay hidden, since only renderers
            // are switched.
            m_ActiveRenderers.ForEach(renderer => renderer.Enabled = true);
        }

        // With X 100, Y 10 and a YOffset of 3, the building lands at 93 and 13.
        base.PlaceItem(new Vector3(position.X - WIDTH_BUFFER, position.Y + (m_Building?.YOffset ?? 0f), position.Z));
    }

    public override void Disable()
    {
        base.Disable();
        m_ActiveRenderers.ForEach(renderer => renderer.Enabled = false);
    }

    /// <summary>Shows a sign on one side of the front now and then; the buildings of the street never ask for one.</summary>
    public void RandomizeSideSign()
    {
        if (m_Building is not { SignSide: { } sign } building)
        {
            return;
        }

        // A draw of 0.10 is below 0.15 and shows the sign, and a second draw picks the side; a
        // draw of 0.60 hides it.
        if (Rng.Value < PROBAILITY_OF_SIDE_SIGN)
        {
            ShowRandomSprite(sign);
            Attach(sign, Rng.Value < 0.5f ? building.SignLeftAnchor : building.SignRightAnchor, false);
        }
        else
        {
            Show(sign, false);
        }
    }

    /// <summary>Only the base counts, so the building's reach is its front's.</summary>
    protected override void FindAllRenderers() =>
        m_Renderers = m_Building?.Base?.MeshRenderer is { } front ? [front] : [.. GetComponentsInChildren<Renderer>(true)];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (size, loader) in new[] { (SizeType.SMALL, SmallBuildingTemplates), (SizeType.MEDIUM, MediumBuildingTemplates), (SizeType.LARGE, LargeBuildingTemplates) })
        {
            if (loader is not null && loader.HasValues())
            {
                m_BuildingSizeLoaders.Add((size, loader));
            }
        }
    }

    /// <summary>Loads a template of a size other than the excluded one, and not the one that size used last.</summary>
    private void LoadRandomSize(SizeType sizeToExclude)
    {
        if (m_BuildingSizeLoaders.Count == 0)
        {
            return;
        }

        var index = Rng.Range(0, m_BuildingSizeLoaders.Count);
        // With small, medium and large loaded and large excluded, a draw of 2 becomes (2 + 1) % 3
        // = 0, which is small. With a single size the step returns to it, and neighbours then
        // share it.
        if (m_BuildingSizeLoaders[index].Size == sizeToExclude)
        {
            index = (index + 1) % m_BuildingSizeLoaders.Count;
        }

        var (size, loader) = m_BuildingSizeLoaders[index];
        // Duplicates are removed so that one step on reaches a different template whenever there
        // are two or more.
        var keys = loader.AssetPathList.Select(pair => pair.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct().ToList();
        var pick = Rng.Range(0, keys.Count);
        if (s_LastTemplateForSize.TryGetValue(size, out var last) && keys[pick] == last)
        {
            pick = (pick + 1) % keys.Count;
        }

        s_LastTemplateForSize[size] = keys[pick];
        var copy = loader.LoadAndAssignAssetAsChildren(keys[pick], Transform, true, true);
        // Stays null if nothing is loaded or the copy has no Building; Initialize then dresses
        // nothing and tries again when next called.
        m_Building = copy?.GetComponent<Building>();
    }

    private static void RandomizeBaseAsset(Building building)
    {
        if (building.Base is not { AtlasData: { SpriteCount: > 0 } atlas } front)
        {
            return;
        }

        var index = Rng.Range(0, atlas.SpriteCount);
        // Remembered per size, so a small building avoids the base of the last small one, whatever
        // stood between. With 4 sprites, a repeated 3 becomes 0.
        if (s_LastBaseAssetForSize.TryGetValue(building.Size, out var last) && last == index)
        {
            index = (index + 1) % atlas.SpriteCount;
        }

        front.SpriteId = index;
        s_LastBaseAssetForSize[building.Size] = index;
    }

    private static void RandomizeWindowAssets(Building building)
    {
        var types = building.ValidWindowTypes;
        if (types.Count == 0)
        {
            return;
        }

        var index = Rng.Range(0, types.Count);
        if (LastBuilding is not null && m_LastWindowType == types[index])
        {
            index = (index + 1) % types.Count;
        }

        var names = WINDOW_TYPE_SPRITES[types[index]];
        // Each window draws for itself, so one front can mix both sprites of its style.
        building.Windows.ForEach(window => window.SwitchSprite(names[Rng.Range(0, names.Length)]));
        m_LastWindowType = types[index];
    }

    /// <summary>A door that fits the front and, when there is a choice, is not the last building's.</summary>
    private static void RandomizeDoorAsset(Building building)
    {
        if (building.Door is not { AtlasData: { SpriteCount: > 0 } atlas } door)
        {
            return;
        }

        var names = atlas.Sprites;
        var excluded = building.DoorSpriteExclusions;
        var index = Rng.Range(0, names.Count);
        // One name more than the exclusions means that a single door fits, provided each exclusion
        // is a different name in the atlas. It is taken even if the last building had it, and
        // m_LastDoor stays unchanged.
        if (names.Count == excluded.Count + 1)
        {
            for (var turn = 0; turn < names.Count && excluded.Contains(names[index]); turn++)
            {
                index = (index + 1) % names.Count;
            }

            door.SpriteId = index;
            return;
        }

        var drawn = index;
        var avoidLast = LastBuilding is not null;
        // Tries each door once at most. With doors 0 to 3, door 1 excluded and door 2 used last, a
        // draw of 1 moves on to 3.
        for (var turn = 0; turn < names.Count && (excluded.Contains(names[index]) || (avoidLast && names[index] == m_LastDoor)); turn++)
        {
            index = (index + 1) % names.Count;
        }

        // When the full turn finds no door that passes, the first draw stands.
        if (excluded.Contains(names[index]) || (avoidLast && names[index] == m_LastDoor))
        {
            index = drawn;
        }

        door.SpriteId = index;
        m_LastDoor = names[index];
    }

    private static void RandomizeRailing(Building building)
    {
        if (building.Railings.Count == 0)
        {
            return;
        }

        // One draw decides for the whole set, so railings appear together or not at all.
        var shown = Rng.Value < PROBAILITY_OF_RAILING;
        building.Railings.ForEach(railing => Show(railing, shown));
    }

    /// <summary>A roof now and then, and at most one of roof detail, chimney and top sign.</summary>
    private void RandomizeRoof(Building building)
    {
        // A building used again may still show its earlier roof parts, so they are hidden before
        // the new draw.
        Show(building.Roof, false);
        Show(building.Chimney, false);
        Show(building.SignTop, false);
        Show(building.RoofDetail, false);
        building.SignLights.ForEach(light => light.SceneObject.SetActive(false));

        var hasRoof = Rng.Value < PROBAILITY_OF_ROOF;
        var decorations = new List<Action>();
        if (hasRoof && building.Roof is { AtlasData: { SpriteCount: > 0 } atlas } roof)
        {
            Show(roof, true);
            var index = Rng.Range(0, atlas.SpriteCount);
            if (atlas.Sprites[index] == m_LastRoof)
            {
                index = (index + 1) % atlas.SpriteCount;
            }

            roof.SpriteId = index;
            m_LastRoof = atlas.Sprites[index];
            // Roof detail joins the choices only here, so it is not drawn without a roof.
            decorations.Add(() => ShowRandomSprite(building.RoofDetail));
        }

        decorations.Add(() => PutChimney(building, hasRoof));
        decorations.Add(() => PutTopSign(building, hasRoof));
        // The extra number stands for no decoration. With a roof shown there are three choices and
        // a draw of 0 to 3, where 3 adds nothing; without one the draw is 0 to 2.
        var pick = Rng.Range(0, decorations.Count + 1);
        if (pick < decorations.Count)
        {
            decorations[pick]();
        }
    }

    private void PutChimney(Building building, bool hasRoof)
    {
        var anchors = hasRoof ? building.RoofChimneyAnchors : building.NoRoofChimneyAnchors;
        if (building.Chimney is not { } chimney || anchors.Count == 0)
        {
            return;
        }

        ShowRandomSprite(chimney);
        var anchor = anchors[Rng.Range(0, anchors.Count)];
        // A negative product means that just one of the two is flipped, and mirroring the chimney
        // turns it back: 1 times -1 mirrors it, -1 times -1 does not.
        Attach(chimney, anchor, anchor.LocalScale.X * Transform.LocalScale.X < 0f);
    }

    private static void PutTopSign(Building building, bool hasRoof)
    {
        if (building.SignTop is not { } sign)
        {
            return;
        }

        ShowRandomSprite(sign);
        // Checked after the draw, because the bulbs go with one sprite alone.
        if (sign.CurrentSprite == LIT_SIGN_SPRITE_NAME)
        {
            building.SignLights.ForEach(light => light.SceneObject.SetActive(true));
        }

        Attach(sign, hasRoof ? building.SignTopRoofAnchor : building.SignTopNoRoofAnchor, false);
    }

    /// <summary>
    /// Remembers nothing, unlike the draws for base, door and roof, so neighbours may match here. A
    /// part without atlas sprites is shown as it is.
    /// </summary>
    private static void ShowRandomSprite(TolvoSprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        Show(sprite, true);
        if (sprite.AtlasData is { SpriteCount: > 0 } atlas)
        {
            sprite.SpriteId = Rng.Range(0, atlas.SpriteCount);
        }
    }

    /// <summary>
    /// Resets position, rotation and scale, so that the part sits exactly on the anchor and an
    /// earlier mirroring does not linger. Without an anchor it stays where it was.
    /// </summary>
    private static void Attach(TolvoSprite part, Transform? anchor, bool mirrored)
    {
        if (anchor is null)
        {
            return;
        }

        part.Transform.SetParent(anchor, keepWorldPose: false);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        part.Transform.LocalScale = mirrored ? new Vector3(-1f, 1f, 1f) : Vector3.One;
    }

    /// <summary>
    /// Switches the object and not the renderer, which keeps this choice apart from what PlaceItem
    /// and Disable do.
    /// </summary>
    private static void Show(TolvoSprite? part, bool shown) => part?.SceneObject.SetActive(shown);
}
