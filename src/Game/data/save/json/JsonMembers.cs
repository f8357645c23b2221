using System.Collections.Concurrent;
using System.Reflection;

namespace SeafoodPlant;

/// <summary>A public field or public readable property that the JSON writer and reader see.</summary>
public sealed class JsonMember
{
    public readonly string Name;
    public readonly Type Type;
    readonly FieldInfo? fieldInfo;
    readonly PropertyInfo? property;

    public JsonMember(FieldInfo info)
    {
        Name = info.Name;
        Type = info.FieldType;
        fieldInfo = info;
    }

    public JsonMember(PropertyInfo property)
    {
        Name = property.Name;
        Type = property.PropertyType;
        this.property = property;
    }

    internal MemberInfo Info => fieldInfo != null ? fieldInfo : property!;

    // A property with a private setter is still read back: records keep some members read-only to code, not to the store.
    public bool CanSet => fieldInfo != null ? !fieldInfo.IsInitOnly : property!.SetMethod != null;

    public object? GetValue(object owner) => fieldInfo != null ? fieldInfo.GetValue(owner) : property!.GetValue(owner);

    public void SetValue(object owner, object? value)
    {
        if (fieldInfo != null) fieldInfo.SetValue(owner, value);
        else property!.SetValue(owner, value);
    }
}

/// <summary>
/// The members of a type in the order they are written: public readable properties, then public
/// fields, each in declaration order from the base class down. Built once per type.
/// </summary>
public static class JsonMembers
{
    const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // Shared by every world, so safe to fill from several threads.
    static readonly ConcurrentDictionary<Type, JsonMember[]> ordered = new();
    static readonly ConcurrentDictionary<Type, Dictionary<string, JsonMember>> byName = new();

    public static JsonMember[] Of(Type type)
    {
        if (ordered.TryGetValue(type, out var members)) return members;
        members = Build(type);
        ordered[type] = members;
        return members;
    }

    public static JsonMember? Find(Type type, string name)
    {
        if (!byName.TryGetValue(type, out var table))
        {
            table = new Dictionary<string, JsonMember>(StringComparer.Ordinal);
            foreach (var member in Of(type)) table[member.Name] = member;
            byName[type] = table;
        }
        return table.GetValueOrDefault(name);
    }

    static JsonMember[] Build(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);

        var members = new List<JsonMember>();
        foreach (var t in chain)
            foreach (var p in t.GetProperties(DECLARED).OrderBy(static p => p.MetadataToken))
                if (p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) members.Add(new JsonMember(p));
        foreach (var t in chain)
            foreach (var f in t.GetFields(DECLARED).OrderBy(static f => f.MetadataToken))
                members.Add(new JsonMember(f));
        return members.ToArray();
    }
}
