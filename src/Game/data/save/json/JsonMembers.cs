using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace SeafoodPlant;

/// <summary>
/// A public field or public readable property that the JSON writer and reader see. Its value is
/// written out and set through delegates compiled once, so a record is saved without boxing.
/// </summary>
public sealed class JsonMember
{
    public readonly string Name;
    public readonly Type Type;
    /// <summary>The member's name as the writer puts it before the value: "name":</summary>
    internal readonly string Label;
    readonly FieldInfo? fieldInfo;
    readonly PropertyInfo? property;
    readonly bool inStruct;
    Action<object, object?>? setter;
    Action<StringBuilder, object>? writer;

    public JsonMember(FieldInfo info) : this(info, info.FieldType) => fieldInfo = info;

    public JsonMember(PropertyInfo property) : this(property, property.PropertyType) => this.property = property;

    JsonMember(MemberInfo info, Type type)
    {
        Name = info.Name;
        Type = type;
        inStruct = info.DeclaringType!.IsValueType;
        var label = new StringBuilder();
        JsonWriter.Write(label, Name);
        Label = label.Append(':').ToString();
    }

    MemberInfo Info => fieldInfo != null ? fieldInfo : property!;

    // A property with a private setter is still read back: records keep some members read-only to code, not to the store.
    public bool CanSet => fieldInfo != null ? !fieldInfo.IsInitOnly : property!.SetMethod != null;

    public void SetValue(object owner, object? value)
    {
        // A struct is set in its box, which only reflection reaches.
        if (inStruct)
        {
            if (fieldInfo != null) fieldInfo.SetValue(owner, value);
            else property!.SetValue(owner, value);
            return;
        }
        (setter ??= JsonAccess.Setter(Info, Type))(owner, value);
    }

    /// <summary>Writes the member's value of an owner as JSON.</summary>
    internal void WriteValue(StringBuilder sb, object owner) => (writer ??= JsonAccess.Writer(Info))(sb, owner);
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
