using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace SeafoodPlant.Engine;

/// <summary>Where a reference into the source tree points in the copy.</summary>
internal interface IReferenceRemap
{
    object Remap(object reference);
}

/// <summary>
/// Copies one component type's configured fields. References, arrays and lists are remapped into
/// the copy's tree. A reset, which pools repeat, copies the plain fields (numbers, vectors, enums,
/// strings) through one assignment compiled on the type's first reset, so nothing is boxed; a
/// clone, which allocates anyway, copies them by reflection and compiles nothing.
/// </summary>
internal sealed class FieldCopier
{
    readonly Type type;
    readonly FieldInfo[] plainFields;
    readonly FieldInfo[] referenceFields;
    Action<Component, Component>? compiledPlain;

    public FieldCopier(Type type, FieldInfo[] configured)
    {
        this.type = type;
        var plain = new List<FieldInfo>();
        var references = new List<FieldInfo>();
        foreach (var f in configured)
            (f.FieldType.IsValueType || f.FieldType == typeof(string) ? plain : references).Add(f);
        plainFields = plain.ToArray();
        referenceFields = references.ToArray();
    }

    static Action<Component, Component> CompilePlain(Type type, FieldInfo[] fields)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var typedFrom = Expression.Variable(type, "f");
        var typedTo = Expression.Variable(type, "t");
        var body = new List<Expression>
        {
            Expression.Assign(typedFrom, Expression.Convert(from, type)),
            Expression.Assign(typedTo, Expression.Convert(to, type)),
        };
        foreach (var f in fields)
            body.Add(Expression.Assign(Expression.Field(typedTo, f), Expression.Field(typedFrom, f)));
        var block = Expression.Block(new[] { typedFrom, typedTo }, body);
        return Expression.Lambda<Action<Component, Component>>(block, from, to).Compile();
    }

    /// <summary>For a reset, arrays and lists the copy already owns are refilled instead of replaced.</summary>
    public void Copy<TRemap>(Component from, Component to, TRemap remap, bool reset) where TRemap : IReferenceRemap
    {
        if (reset)
        {
            if (plainFields.Length > 0) (compiledPlain ??= CompilePlain(type, plainFields))(from, to);
        }
        else
        {
            foreach (var f in plainFields) f.SetValue(to, f.GetValue(from));
        }
        foreach (var f in referenceFields)
        {
            var value = f.GetValue(from);
            var existing = reset ? f.GetValue(to) : null;
            var copy = CopyValue(value, remap, existing);
            if (!ReferenceEquals(copy, existing)) f.SetValue(to, copy);
        }
    }

    static object? CopyValue<TRemap>(object? value, TRemap remap, object? existing = null) where TRemap : IReferenceRemap
    {
        switch (value)
        {
            case null: return null;
            case Node or Component: return remap.Remap(value);
            case string: return value;
            case Array array:
                var arrayCopy = existing is Array old && !ReferenceEquals(old, array) && old.GetType() == array.GetType() && old.Length == array.Length
                    ? old
                    : Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                if (NeedsNoRemap(array.GetType().GetElementType()!)) Array.Copy(array, arrayCopy, array.Length);
                else for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), remap), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                IList listCopy;
                if (existing is IList reused && !ReferenceEquals(reused, list) && reused.GetType() == list.GetType())
                {
                    reused.Clear();
                    listCopy = reused;
                }
                else listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                for (int i = 0; i < list.Count; i++) listCopy.Add(CopyValue(list[i], remap));
                return listCopy;
            default: return value; // shared plain objects
        }
    }

    static bool NeedsNoRemap(Type element) => element.IsValueType || element == typeof(string);
}
