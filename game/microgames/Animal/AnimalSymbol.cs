namespace SundrelQuest;

/// <summary>A symbol to trace, drawn twice: for wide screens and for nearly square ones, of which one is used.</summary>
public class AnimalSymbol : Component
{
    private Symbol? m_ActiveSymbol;

    [Saved] public Symbol? IphoneSymbol { get; set; }

    [Saved] public Symbol? IpadSymbol { get; set; }

    /// <summary>The layout for this screen, chosen on first use; the other one is hidden.</summary>
    public Symbol? ActiveSymbol
    {
        get
        {
            if (m_ActiveSymbol.Exists())
            {
                return m_ActiveSymbol;
            }

            var isTablet = TransformToRatio.ScreenRatio() == TransformToRatio.eScreenRatio.iPad_4_3;
            var (active, hidden) = isTablet ? (IpadSymbol, IphoneSymbol) : (IphoneSymbol, IpadSymbol);
            hidden.OrNull()?.SceneObject.SetActive(false);
            m_ActiveSymbol = active.OrNull() ?? hidden.OrNull();
            m_ActiveSymbol?.SceneObject.SetActive(true);
            return m_ActiveSymbol;
        }
    }
}
