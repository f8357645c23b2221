/*
 * Reflects over a component type once and keeps the answers, so later frames and clones need not
 * search it again. Of looks in a static cache and, on a miss, runs the private constructor, which
 * fills the hook flags, configured fields and child bindings together. The field copier and the
 * methods found by name wait until first asked for, then stay with the instance.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace SeafoodPlant.Engine;

/// <summary>What the world needs to know about a component type, found once by reflection and shared by every world.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    const BindingFlags InstanceAny = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public readonly bool HasUpdate, HasPhysicsStep, HasAfterUpdate, HasPause, HasFocus, HasQuit, HasTriggerEnter;
    /// <summary>Whether its coming and going changes what the interface lays out or draws.</summary>
    public readonly bool ShapesInterface;
    public readonly FieldInfo[] ConfiguredFields;
    public readonly ImmutableArray<ChildBinding> Children;
    readonly ConcurrentDictionary<string, ComponentMessage?> messages = new();
    readonly Type type;
    FieldCopier? copier;

    /// <summary>Copies the configured fields, for clones and for resets of pooled copies.</summary>
    public FieldCopier Copier => copier ??= new FieldCopier(type, ConfiguredFields);

    ComponentTypeInfo(Type type)
    {
        this.type = type;
        HasUpdate = Overrides(type, "OnUpdate");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasAfterUpdate = Overrides(type, "OnAfterUpdate");
        HasPause = Overrides(type, "OnApplicationPause");
        HasFocus = Overrides(type, "OnApplicationFocus");
        HasQuit = Overrides(type, "OnApplicationQuit");
        HasTriggerEnter = Overrides(type, "OnTriggerEnter");
        ShapesInterface = UISystem.Shapes(type);
        ConfiguredFields = FindConfiguredFields(type);
        Children = ChildBinder.Scan(type);
    }

    public static ComponentTypeInfo Of(Type type)
    {
        if (!cache.TryGetValue(type, out var info))
        {
            // Threads that miss together each build an instance and the last write stays cached;
            // both describe the type alike, so either will do.
            info = new ComponentTypeInfo(type);
            cache[type] = info;
        }
        return info;
    }

    /// <summary>A method of that name taking nothing or one argument, or null.</summary>
    public ComponentMessage? Message(string name)
    {
        if (!messages.TryGetValue(name, out var message))
        {
            MethodInfo? method = null;
            // Climbs from the type itself, one level at a time, since reflection does not list a
            // base type's private methods on a derived type; the most derived match wins.
            for (var t = type; t != null && method == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(InstanceAny | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) { method = m; break; }
                }
            }
            // A miss is stored as null too, so a name the type lacks is searched for once, not at
            // each message.
            message = method == null ? null : new ComponentMessage(type, method);
            messages[name] = message;
        }
        return message;
    }

    static bool Overrides(Type type, string name)
    {
        // Finds the most derived version, so a hook that nothing overrides is still declared by
        // Component.
        var m = type.GetMethod(name, InstanceAny);
        return m != null && m.DeclaringType != typeof(Component);
    }

    static FieldInfo[] FindConfiguredFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Each level lists its own fields, which also reaches private ones marked Configured in a
        // base type.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(InstanceAny | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.Name.Contains('<')) continue; // compiler-made backing fields
                if (f.GetCustomAttribute<ChildAttribute>() != null) continue; // each copy binds its own
                // A plain public int is copied and a plain private int is not; Runtime and
                // Configured turn each around.
                bool configured = f.IsPublic ? f.GetCustomAttribute<RuntimeAttribute>() == null : f.GetCustomAttribute<ConfiguredAttribute>() != null;
                if (configured) fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
