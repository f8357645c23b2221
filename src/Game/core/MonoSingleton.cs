using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Single-instance scene component: found in the loaded scenes, or made on a persistent node.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    static T? m_inst;
    static readonly object m_lock = new();

    public static T inst
    {
        get
        {
            if (!Alive(m_inst))
            {
                lock (m_lock)
                {
                    if (!Alive(m_inst))
                    {
                        var found = World.FindComponent<T>();
                        if (found == null)
                        {
                            var node = new Node(typeof(T).Name);
                            node.KeepAcrossScenes();
                            found = node.AddComponent<T>();
                        }
                        m_inst = found;
                        found.OnInit();
                    }
                }
            }
            return m_inst!;
        }
    }

    public virtual void OnInit() { }
}
