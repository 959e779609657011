namespace SundrelQuest;

/// <summary>The short payoff of debug runs, which goes straight back to the main menu.</summary>
public class NoRewardPayoffContext : Context
{
    private static NoRewardPayoffContext? m_Instance;

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>The running short payoff, or none.</summary>
    public static NoRewardPayoffContext? Instance => m_Instance.OrNull();

    public bool IsInPayoff { get; protected set; }

    /// <summary>Called once when the payoff ends.</summary>
    public Action? OnPayoffComplete { get; set; }

    public virtual void ResumePayoff()
    {
    }
}
