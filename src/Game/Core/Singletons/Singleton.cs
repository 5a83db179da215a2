using Glimmerdale.Engine;

#pragma warning disable CA1050 // This base keeps the global namespace that its users expect.

/// <summary>A plain object that publishes itself as the one instance of its type when it is made.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? m_instance;
    private static bool m_isDestroyed;

    static Singleton() => StaticState.Register(() =>
    {
        m_instance = null;
        m_isDestroyed = false;
    });

    protected Singleton()
    {
        if (m_instance is not null)
        {
            Log.Error("Singleton " + typeof(T).FullName + " duplicated");
        }

        m_instance = (T)this;
    }

    public static T? Instance => m_isDestroyed ? null : m_instance ?? new T();

    /// <summary>Ends the instance; it is not made again.</summary>
    public void Destroy()
    {
        m_isDestroyed = true;
        m_instance = null;
    }
}
#pragma warning restore CA1050
