/*
 * Looks up T in the current world's slot and, when it is empty, constructs one and runs its OnInit
 * hook.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Single-instance plain object, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // One instance per world.
    sealed class Instance { public T? value; }

    public static T inst
    {
        get
        {
            var slot = World.Current.Slot<Instance>();
            if (slot.value == null)
            {
                var created = new T();
                // Stored before OnInit, so an OnInit that reads inst gets this object instead of
                // creating another.
                slot.value = created;
                created.OnInit();
            }
            return slot.value;
        }
    }

    public virtual void OnInit() { }
}
