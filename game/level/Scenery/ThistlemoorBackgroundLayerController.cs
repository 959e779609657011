/*
 * Fills the row by choosing, item by item, between a building, a prop and a special building, then
 * handing the matching key list and loader to the base class. PlaceNextItem gets the kind from
 * NextKind and records it, with the length of the current run, before it delegates.
 * ManagePossibleItemList reads that record to know which list the last item came from. The run
 * counts and last kind outlive each GenerateLevelByItem call, so the run limits hold across calls.
 */
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>Thistlemoor's village row: cottages and props in short runs, with now and then one of the special buildings, each once.</summary>
public class ThistlemoorBackgroundLayerController : LayerController
{
    public const int MAX_PROPS_IN_A_ROW = 2;
    public const int MAX_BUILDINGS_IN_A_ROW = 2;

    public enum eItem
    {
        NONE,
        BUILDING,
        PROP,
        SPECIAL_BUILDING,
    }

    [Saved] public Loader? PropsLoader { get; set; }

    [Saved] public Loader? SpecialBuildingLoader { get; set; }

    [Saved] public int MaxPropsInARow { get; set; } = MAX_PROPS_IN_A_ROW;

    [Saved] public int MaxBuldingsInARow { get; set; } = MAX_BUILDINGS_IN_A_ROW;

    private int m_CurrentNumberOfProps;
    private int m_CurrentNumberOfBuildings;
    private bool m_CanUseSpecialBuilding;
    private readonly List<string> m_PossibleProps = [];
    private readonly List<string> m_NotPossibleProps = [];
    private readonly List<string> m_PossibleSpecialBuildings = [];

    public eItem LastItemType { get; private set; }

    public override void Initialize(Action<LayerController, LayerItem>? onLayerItemPlaced)
    {
        m_PossibleProps.AddRange(KeysOf(PropsLoader));
        // Clearing first brings back the keys that ManagePossibleItemList used up, without
        // doubling those still left.
        m_PossibleSpecialBuildings.Clear();
        m_PossibleSpecialBuildings.AddRange(KeysOf(SpecialBuildingLoader));
        base.Initialize(onLayerItemPlaced);
    }

    /// <summary>At most one special building comes in one call.</summary>
    public override IEnumerable<LayerItem> GenerateLevelByItem(float limit, bool async)
    {
        // Tossed before the base call because SpecialOrHouse reads it while items are chosen. This
        // method is no iterator, so the toss happens at the call and not when the result is
        // walked.
        m_CanUseSpecialBuilding = m_PossibleSpecialBuildings.Count > 0 && CoinToss();
        return base.GenerateLevelByItem(limit, async);
    }

    protected override void PlaceNextItem(List<string> possible, List<string>? notPossible, Loader? loader, bool async)
    {
        switch (NextKind())
        {
            case eItem.PROP:
                (m_CurrentNumberOfProps, m_CurrentNumberOfBuildings, LastItemType) = (m_CurrentNumberOfProps + 1, 0, eItem.PROP);
                base.PlaceNextItem(m_PossibleProps, m_NotPossibleProps, PropsLoader, async);
                break;
            case eItem.SPECIAL_BUILDING:
                m_CanUseSpecialBuilding = false;
                (m_CurrentNumberOfProps, m_CurrentNumberOfBuildings, LastItemType) = (0, m_CurrentNumberOfBuildings + 1, eItem.SPECIAL_BUILDING);
                base.PlaceNextItem(m_PossibleSpecialBuildings, null, SpecialBuildingLoader, async);
                break;
            default:
                (m_CurrentNumberOfProps, m_CurrentNumberOfBuildings, LastItemType) = (0, m_CurrentNumberOfBuildings + 1, eItem.BUILDING);
                base.PlaceNextItem(possible, notPossible, loader, async);
                break;
        }
    }

    /// <summary>After a special building its key is gone for good: each comes at most once a level.</summary>
    protected override void ManagePossibleItemList(List<string>? possible, List<string>? notPossible)
    {
        if (LastItemType == eItem.SPECIAL_BUILDING)
        {
            if (m_LastItem.Exists())
            {
                // The match is by name: an item whose name differs from its key removes nothing,
                // and the key can be drawn again.
                m_PossibleSpecialBuildings.Remove(m_LastItem.Name);
            }

            return;
        }

        base.ManagePossibleItemList(possible, notPossible);
    }

    /// <summary>
    /// Special buildings count towards the building run, and one never directly follows another.
    /// With a limit of 2, a first building is followed by a prop half the time, and a second one by
    /// a prop every time. A limit below 1 acts as 1, because the count is already 1 when it is
    /// first compared.
    /// </summary>
    private eItem NextKind() => LastItemType switch
    {
        eItem.NONE => CoinToss() ? eItem.BUILDING : eItem.PROP,
        eItem.BUILDING => m_CurrentNumberOfBuildings < MaxBuldingsInARow && CoinToss() ? SpecialOrHouse() : eItem.PROP,
        eItem.PROP => m_CurrentNumberOfProps < MaxPropsInARow && CoinToss() ? eItem.PROP : SpecialOrHouse(),
        _ => m_CurrentNumberOfBuildings < MaxBuldingsInARow && CoinToss() ? eItem.BUILDING : eItem.PROP,
    };

    private eItem SpecialOrHouse() =>
        m_PossibleSpecialBuildings.Count > 0 && m_CanUseSpecialBuilding && CoinToss() ? eItem.SPECIAL_BUILDING : eItem.BUILDING;

    private static bool CoinToss() => Rng.Range(0, 2) == 1;
}
