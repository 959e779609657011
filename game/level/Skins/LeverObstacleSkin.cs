using SundrelQuest.Utilities;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A skin solved either with its lever or with its pressure plate; a running balance keeps either from coming too often.</summary>
public class LeverObstacleSkin : ObstacleSkin
{
    public const int MAX_SAME_REPETITIONS = 2;

    /// <summary>Plates add one and levers take one away, for the whole run.</summary>
    private static int m_PressurePlateRandomCounter;

    [Saved] public MicrogameObstacleSkinComponentDictionary PressurePlateSkinComponentDictionary { get; set; } = [];

    public bool IsUsingPressurePlate { get; private set; }

    public static int PressurePlateRandomCounter => m_PressurePlateRandomCounter;

    public override void Initialize()
    {
        IsUsingPressurePlate = ChoosePressurePlate();
        foreach (var component in SkinComponentDictionary.Values.Where(component => component.Exists()))
        {
            if (IsUsingPressurePlate)
            {
                component!.HideVisuals();
            }
            else
            {
                component!.Initialize();
            }
        }

        foreach (var component in PressurePlateSkinComponentDictionary.Values.Where(component => component.Exists()))
        {
            if (IsUsingPressurePlate)
            {
                component!.Initialize();
            }
            else
            {
                component!.HideVisuals();
            }
        }
    }

    /// <summary>The chosen variant's component only: a plate skin never falls back to the lever's.</summary>
    public override ObstacleSkinComponent? GetObstacleSkinComponent(eMicrogame microgame)
    {
        var table = IsUsingPressurePlate ? PressurePlateSkinComponentDictionary : SkinComponentDictionary;
        return table.TryGetValue(microgame, out var component) ? component.OrNull() : null;
    }

    private static bool ChoosePressurePlate()
    {
        bool plate;
        if (m_PressurePlateRandomCounter <= -MAX_SAME_REPETITIONS)
        {
            (plate, m_PressurePlateRandomCounter) = (true, 1);
        }
        else if (m_PressurePlateRandomCounter >= MAX_SAME_REPETITIONS)
        {
            (plate, m_PressurePlateRandomCounter) = (false, -1);
        }
        else
        {
            plate = Rng.Range(-1f, 1f) >= 0f;
            m_PressurePlateRandomCounter += plate ? 1 : -1;
        }

        return plate;
    }
}
