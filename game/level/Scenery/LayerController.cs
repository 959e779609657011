using Tolvo.Content;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.GenericFunctions;

namespace SundrelQuest;

/// <summary>One parallax layer of a level: it strings items from its loader along the level and recycles those left behind.</summary>
public class LayerController : Component
{
    public const float INITIAL_GENERATION_LIMIT_BUFFER = 3000f;
    public const float GENERATION_LIMIT_BUFFER = 400f;

    /// <summary>Where the first item's left end starts, left of the screen.</summary>
    public const float FIRST_ITEM_OFFSET = 400f;

    private const float MIN_UNLOADING_LIMIT_BUFFER = 400f;

    [Saved] public string LayerID { get; set; } = "";

    [Saved] public Loader? ItemLoader { get; set; }

    [Saved] public List<float> Depths { get; set; } = [];

    [Saved] public float Parallax { get; set; } = 1f;

    [Saved] public float BufferMin { get; set; }

    [Saved] public float BufferMax { get; set; }

    [Saved] public int NbItemsLeftBeforeReshuffle { get; set; }

    [Saved] public eDeviceClass DeviceClass { get; set; } = eDeviceClass.LOW_END;

    protected Action<LayerController, LayerItem>? m_OnLayerItemPlaced;
    protected LayerItemPool? m_LayerItemPool;
    protected LayerItem? m_LastItem;
    protected List<string> m_PossibleNextItemKeys = [];
    protected List<string> m_OtherItemKeys = [];
    protected int m_DepthCounter;
    protected LayerItem? m_NextItem;
    protected Vector3 m_NextItemPosition;
    protected float m_GenerationLimit;

    /// <summary>How far left of the screen an item's right end must be before it is released; never below 400.</summary>
    public static float UnloadingLimitBuffer
    {
        get;
        set => field = MathF.Max(MIN_UNLOADING_LIMIT_BUFFER, value);
    } = MIN_UNLOADING_LIMIT_BUFFER;

    public bool IsDisabled { get; protected set; }

    public LayerItem? LastItem => m_LastItem;

    public LayerItemPool? Pool => m_LayerItemPool;

    /// <summary>The items in use followed by those in the pool.</summary>
    public List<LayerItem> AllLayerItems =>
        m_LayerItemPool is null ? [] : [.. m_LayerItemPool.LayerItemsInUse, .. m_LayerItemPool.LayerItemsInPool];

    public virtual void Initialize(Action<LayerController, LayerItem>? onLayerItemPlaced)
    {
        if (GetDeviceClass() < DeviceClass)
        {
            IsDisabled = true;
            return;
        }

        m_OnLayerItemPlaced = onLayerItemPlaced;
        m_LayerItemPool = new LayerItemPool();
        m_LayerItemPool.Initialize(Transform);
        m_PossibleNextItemKeys = KeysOf(ItemLoader);
        GenerateLevel(RightEdgeOfCamera + INITIAL_GENERATION_LIMIT_BUFFER, false);
    }

    /// <summary>Adds items until the last one reaches the limit; a pass that adds nothing, or gets no further, ends it.</summary>
    public void GenerateLevel(float limit, bool async)
    {
        foreach (var _ in GenerateLevelByItem(limit, async))
        {
        }
    }

    /// <summary>The same, an item at each step of the walk, so that a level standing still can spread the making over frames.</summary>
    public virtual IEnumerable<LayerItem> GenerateLevelByItem(float limit, bool async)
    {
        if (IsDisabled)
        {
            yield break;
        }

        while (true)
        {
            var last = m_LastItem;
            var reached = last.Exists() ? RightEndOf(last) : float.NegativeInfinity;
            if (last.Exists())
            {
                m_GenerationLimit = Parallax > 0f ? limit : RightEdgeOfCamera;
                if (reached >= m_GenerationLimit)
                {
                    yield break;
                }
            }

            PlaceNextItem(m_PossibleNextItemKeys, m_OtherItemKeys, ItemLoader, async);
            if (!m_LastItem.Exists() || RightEndOf(m_LastItem) <= reached)
            {
                yield break;
            }

            yield return m_LastItem;
        }
    }

    /// <summary>The layer makes its share of the level's movement.</summary>
    public virtual void Move(float distance) => Transform.Position -= new Vector3(Parallax * distance, 0f, 0f);

    /// <summary>Hides the items in use that will overlap the span once the level has moved by the distance.</summary>
    public void DisableLayerItems(float leftLimit, float rightLimit, float distance, bool disableOffscreenOnly)
    {
        if (m_LayerItemPool is null)
        {
            return;
        }

        foreach (var item in m_LayerItemPool.LayerItemsInUse)
        {
            DisableLayerItem(item, leftLimit, rightLimit, distance, disableOffscreenOnly);
        }
    }

    public void DisableLayerItem(LayerItem item, float leftLimit, float rightLimit, float distance, bool disableOffscreenOnly)
    {
        var x = item.Transform.Position.X;
        var later = x - Parallax * distance;
        var overlaps = later + item.DistanceFromLeftEdge < rightLimit && later + item.DistanceFromRightEdge > leftLimit;
        if (overlaps && (!disableOffscreenOnly || x + item.DistanceFromLeftEdge > RightEdgeOfCamera))
        {
            item.Disable();
        }
    }

    protected virtual LayerItem? FindNextLayerItem(List<string> possible, Loader? loader, bool async) =>
        m_LayerItemPool is not null && possible.Count > 0 ? m_LayerItemPool.GetLayerItem(loader, possible, async, this) : null;

    protected virtual Vector3 FindNextItemPosition(bool placeOnRight)
    {
        var next = m_NextItem!;
        float x;
        if (!m_LastItem.Exists())
        {
            x = placeOnRight
                ? LeftEdgeOfCamera - FIRST_ITEM_OFFSET - next.DistanceFromLeftEdge
                : RightEdgeOfCamera + FIRST_ITEM_OFFSET - next.DistanceFromRightEdge;
        }
        else
        {
            var last = m_LastItem.Transform.Position.X;
            x = placeOnRight
                ? last + m_LastItem.DistanceFromRightEdge - next.DistanceFromLeftEdge + DrawGap()
                : last + m_LastItem.DistanceFromLeftEdge - next.DistanceFromRightEdge - DrawGap();
        }

        var own = Transform.Position;
        return new Vector3(x, own.Y, NextDepth(own.Z));
    }

    protected virtual bool PlacesOnRight => true;

    protected virtual void PlaceNextItem(List<string> possible, List<string>? notPossible, Loader? loader, bool async)
    {
        m_NextItem = FindNextLayerItem(possible, loader, async);
        if (m_NextItem is { } item)
        {
            OnItemFound(item);
            item.Initialize(OnLayerItemEnteredLimits, OnLayerItemExitedLimits);
            m_NextItemPosition = FindNextItemPosition(PlacesOnRight);
            item.PlaceItem(m_NextItemPosition);
            m_OnLayerItemPlaced?.Invoke(this, item);
            m_LastItem = item;
        }

        ManagePossibleItemList(possible, notPossible);
    }

    /// <summary>Lets a kind of layer prepare an item it has just taken, before it is set up.</summary>
    protected virtual void OnItemFound(LayerItem item)
    {
    }

    /// <summary>Every key comes once before any comes again, unless the threshold refills the list earlier.</summary>
    protected virtual void ManagePossibleItemList(List<string>? possible, List<string>? notPossible)
    {
        if (possible is null || notPossible is null || !m_LastItem.Exists())
        {
            return;
        }

        if (possible.Remove(m_LastItem.Name))
        {
            notPossible.Add(m_LastItem.Name);
        }

        if (possible.Count <= NbItemsLeftBeforeReshuffle)
        {
            notPossible.Shuffle();
            possible.AddRange(notPossible);
            notPossible.Clear();
        }
    }

    protected virtual void OnLayerItemEnteredLimits(LayerItem item)
    {
        if (!IsDisabled && item == m_LastItem)
        {
            GenerateLevel(RightEdgeOfCamera + GENERATION_LIMIT_BUFFER, true);
        }
    }

    protected virtual void OnLayerItemExitedLimits(LayerItem item)
    {
        m_LayerItemPool?.ReleaseLayerItem(item);
        item.Release();
    }

    protected static List<string> KeysOf(Loader? loader) =>
        loader is null ? [] : [.. loader.AssetPathList.Select(pair => pair.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct()];

    private static float RightEndOf(LayerItem item) => item.Transform.Position.X + item.DistanceFromRightEdge;

    private float DrawGap() => BufferMin != BufferMax ? Rng.Range(BufferMin, BufferMax) : BufferMax;

    private float NextDepth(float own)
    {
        if (Depths.Count == 0)
        {
            return own;
        }

        var depth = Depths[m_DepthCounter % Depths.Count];
        m_DepthCounter = (m_DepthCounter + 1) % Depths.Count;
        return depth;
    }
}
