using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Single-instance scene component: found in the loaded scenes, or made on a persistent node.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    // One instance per world.
    sealed class Instance { public T? value; }

    public static T inst
    {
        get
        {
            var slot = World.Current.Slot<Instance>();
            if (!Alive(slot.value))
            {
                var found = World.Current.FindComponent<T>();
                if (found == null)
                {
                    var node = new Node(typeof(T).Name);
                    node.KeepAcrossScenes();
                    found = node.AddComponent<T>();
                }
                slot.value = found;
                found.OnInit();
            }
            return slot.value!;
        }
    }

    public virtual void OnInit() { }
}
