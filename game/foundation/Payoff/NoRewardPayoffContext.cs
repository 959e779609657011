namespace SundrelQuest;

/// <summary>The short payoff of debug runs, which goes straight back to the main menu.</summary>
public class NoRewardPayoffContext : Context
{
    private static NoRewardPayoffContext? m_Instance;

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>The single short payoff, made on first use; it survives scene loads until it ends.</summary>
    public static NoRewardPayoffContext Instance
    {
        get
        {
            if (!m_Instance.Exists())
            {
                var holder = new SceneObject(nameof(NoRewardPayoffContext));
                holder.KeepAcrossScenes();
                m_Instance = holder.AddComponent<NoRewardPayoffContext>();
            }

            return m_Instance;
        }
    }

    public bool IsInPayoff { get; protected set; }

    public bool IsDebug { get; protected set; }

    /// <summary>Called once when the payoff ends.</summary>
    public Action? OnPayoffComplete { get; set; }

    public virtual void StartPayoff(bool isDebug)
    {
        IsInPayoff = true;
        IsDebug = isDebug;
    }

    public virtual void ResumePayoff()
    {
    }

    public virtual void EndPayoff()
    {
        IsInPayoff = false;
        if (m_Instance == this)
        {
            m_Instance = null;
        }

        var complete = OnPayoffComplete;
        OnPayoffComplete = null;
        complete?.Invoke();
        Destroy(SceneObject);
    }
}
