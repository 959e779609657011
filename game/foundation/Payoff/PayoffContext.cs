namespace SundrelQuest;

/// <summary>A payoff that outlives the game scene: one at a time, made on first use, gone when it ends.</summary>
public abstract class PayoffContext<T> : Context where T : PayoffContext<T>, IPayoffTemplate
{
    private static T? m_Instance;

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>The single payoff, made from its template on first use; it survives scene loads until it ends.</summary>
    public static T Instance
    {
        get
        {
            if (!m_Instance.Exists())
            {
                var holder = Resources.Load<SceneObject>(T.TEMPLATE_PATH) is { } template ? Instantiate(template) : null;
                if (holder?.GetComponent<T>() is null)
                {
                    Log.Error($"There is no payoff at '{T.TEMPLATE_PATH}'.");
                    Destroy(holder);
                    holder = new SceneObject(typeof(T).Name);
                    holder.AddComponent<T>();
                }

                holder.KeepAcrossScenes();
                m_Instance = holder.GetComponent<T>()!;
            }

            return m_Instance;
        }
    }

    public bool IsInPayoff { get; protected set; }

    /// <summary>Called once when the payoff ends.</summary>
    public Action? OnPayoffComplete { get; set; }

    /// <summary>Goes on in the scene the payoff opened.</summary>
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
