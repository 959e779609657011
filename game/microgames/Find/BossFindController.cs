using Tolvo.Content;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>Hides the boss fight's found items under some of its piles and junk under the others, and sends each found item home.</summary>
public class BossFindController : Observer
{
    public const float BURST_PATH_APEX_OFFSET = 20f;
    public const float BEZIER_RATIO = 0.01f;
    public const float ITEM_BURST_SPEED = 480f;

    private const float ItemGrowTime = 0.4f;
    private static readonly Vector3 HiddenItemScale = new(0.4f, 0.4f, 1f);
    private static readonly Vector3 JunkScale = new(0.8f, 0.8f, 1f);

    private readonly List<string> m_UsedJunkItems = [];
    private BossFindPile[] m_FindPiles = [];
    private BezierPath? m_BurstPath;
    private int m_FoundItemCount;

    /// <summary>Where a found item flies once its pile has burst.</summary>
    public class FindItemAnchor
    {
        [Saved] public SceneObject? FindItem { get; set; }

        [Saved] public Transform? Anchor { get; set; }
    }

    /// <summary>The found items, placed in the scene.</summary>
    [Saved] public List<SceneObject> FindItems { get; set; } = [];

    [Saved] public List<FindItemAnchor> FindItemTargetAnchors { get; set; } = [];

    /// <summary>The junk templates by key.</summary>
    [Saved] public Loader? JunkItemLoader { get; set; }

    public IReadOnlyList<BossFindPile> FindPiles => m_FindPiles;

    /// <summary>Heard each time a found item bursts out of its pile.</summary>
    public Action? OnFound { get; set; }

    /// <summary>Heard once, when the last found item has arrived.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Only the top thing of each pile may be taken at first.</summary>
    public void Initialize()
    {
        foreach (var pile in m_FindPiles)
        {
            pile.Initialize();
        }
    }

    /// <summary>A pile is cleared: junk puffs away, a found item bursts out and flies to its place.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is not BossFindPile pile)
        {
            return;
        }

        if (pile.IndexOfFindItem < 0)
        {
            pile.PoofJunk();
            return;
        }

        BurstItem(FindItems[pile.IndexOfFindItem], pile.Transform.Position, OnFindItemBurstComplete);
        OnFound?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        m_BurstPath = GetComponent<BezierPath>();
        m_FindPiles = GetComponentsInChildren<BossFindPile>(includeInactive: true);
        SubjectsList.AddRange(m_FindPiles);
        HideFindItems();
        base.OnFirstFrame();
    }

    /// <summary>Which pile hides which found item changes from one fight to the next.</summary>
    private void HideFindItems()
    {
        List<int> piles = [];
        List<int> items = [];
        for (var i = 0; i < m_FindPiles.Length; i++)
        {
            // The place is drawn below the list's count, never at its end, as the fight has always shuffled.
            piles.Insert(Rng.Range(0, Math.Max(1, piles.Count)), i);
            if (i < FindItems.Count)
            {
                items.Insert(Rng.Range(0, Math.Max(1, items.Count)), i);
            }
        }

        piles.RemoveRange(Math.Min(FindItems.Count, piles.Count), piles.Count - Math.Min(FindItems.Count, piles.Count));
        for (var i = 0; i < m_FindPiles.Length; i++)
        {
            if (piles.Contains(i) && items.Count > 0)
            {
                m_FindPiles[i].IndexOfFindItem = items[0];
                items.RemoveAt(0);
            }
        }

        foreach (var pile in m_FindPiles)
        {
            if (pile.IndexOfFindItem < 0)
            {
                LoadNextJunkItem(pile);
            }
            else if (FindItems[pile.IndexOfFindItem].OrNull() is { } item)
            {
                item.Transform.Position = pile.Transform.Position + new Vector3(0f, 0f, 1.1f);
                item.Transform.LocalScale = HiddenItemScale;
            }
        }
    }

    /// <summary>Junk that has not been used yet, until all of it has been.</summary>
    private SceneObject? LoadNextJunkItem(BossFindPile pile)
    {
        if (!JunkItemLoader.Exists())
        {
            Detolvo.LogError("Could not find junk loader");
            return null;
        }

        var keys = JunkItemLoader.AssetPathList;
        if (keys.Count == 0)
        {
            return null;
        }

        if (m_UsedJunkItems.Count >= keys.Count)
        {
            m_UsedJunkItems.Clear();
        }

        var index = Rng.Range(0, keys.Count);
        while (m_UsedJunkItems.Contains(keys[index].Key))
        {
            index = (index + 1) % keys.Count;
        }

        var key = keys[index].Key;
        m_UsedJunkItems.Add(key);
        var junk = JunkItemLoader.LoadAndAssignAssetAsChildren(key, pile.Transform, true, false, false);
        if (junk is null)
        {
            return null;
        }

        junk.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        junk.Transform.LocalScale = JunkScale;
        pile.JunkItem = junk;
        junk.SetActive(true);
        return junk;
    }

    /// <summary>The item springs out of its pile along an arc to its place, growing to full size on the way.</summary>
    private void BurstItem(SceneObject? item, Vector3 origin, Action onComplete)
    {
        var target = FindItemTargetAnchors.Find(anchor => anchor.FindItem == item)?.Anchor;
        if (!item.Exists() || !target.Exists() || !m_BurstPath.Exists())
        {
            onComplete();
            return;
        }

        // The apex is given as a height above the start, and the start's height is in it again, as it always was.
        GenericFunctions.GenerateFourPointBezier(m_BurstPath, [origin, target.Position], origin.Y + BURST_PATH_APEX_OFFSET, Space.World);
        var points = GenericFunctions.SamplePath(m_BurstPath, BEZIER_RATIO);
        if (points.Count == 0)
        {
            onComplete();
            return;
        }

        item.Transform.Position = points[0];
        item.SetActive(true);
        item.Transform.MoveAlong(points, ITEM_BURST_SPEED).BySpeed().Eased(Ease.OutQuad).WhenDone(onComplete);
        item.Transform.ScaleTo(Vector3.One, ItemGrowTime).Eased(Ease.InSine);
    }

    /// <summary>When every found item has arrived the piles left standing fade and the fight's find is over.</summary>
    private void OnFindItemBurstComplete()
    {
        m_FoundItemCount++;
        if (m_FoundItemCount < FindItems.Count)
        {
            return;
        }

        foreach (var pile in m_FindPiles)
        {
            pile.FadeOutPile();
        }

        var complete = OnComplete;
        OnComplete = null;
        complete?.Invoke();
    }
}
