using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Single-instance plain object, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? m_inst;
    static readonly object m_lock = new();

    static Singleton() => World.AddResetHook(static () => m_inst = null);

    public static T inst
    {
        get
        {
            if (m_inst == null)
            {
                lock (m_lock)
                {
                    if (m_inst == null)
                    {
                        var created = new T();
                        m_inst = created;
                        created.OnInit();
                    }
                }
            }
            return m_inst;
        }
    }

    public virtual void OnInit() { }
}
