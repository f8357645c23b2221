using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace SeafoodPlant;

/// <summary>
/// Writes objects through a method emitted once per type, which hands each member's value to the
/// writer in its own type: the text is what WriteValue makes of the boxed value, without the boxes.
/// </summary>
internal static class JsonObjectWriter
{
    // Shared by every world, so safe to fill from several threads.
    static readonly ConcurrentDictionary<Type, Action<StringBuilder, object>> writers = new();

    static readonly MethodInfo appendText = typeof(StringBuilder).GetMethod(nameof(StringBuilder.Append), [typeof(string)])!;

    public static void Write(StringBuilder sb, object value)
    {
        var type = value.GetType();
        if (!writers.TryGetValue(type, out var writer)) writer = writers.GetOrAdd(type, Emit);
        writer(sb, value);
    }

    /// <summary>Writes a value of a type as JSON, without boxing it.</summary>
    public static Action<StringBuilder, T> ValueWriter<T>()
    {
        var method = Method(typeof(T), typeof(T));
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        EmitWrite(il, typeof(T));
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<StringBuilder, T>>();
    }

    static Action<StringBuilder, object> Emit(Type type)
    {
        var method = Method(type, typeof(object));
        var il = method.GetILGenerator();
        var members = JsonMembers.Of(type);
        for (int i = 0; i < members.Length; i++)
        {
            var label = new StringBuilder(i == 0 ? "{" : ",");
            JsonWriter.Write(label, members[i].Name);
            Append(il, label.Append(':').ToString());
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            // A struct is read in its box.
            il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            if (members[i].Info is FieldInfo field) il.Emit(OpCodes.Ldfld, field);
            else il.Emit(type.IsValueType ? OpCodes.Call : OpCodes.Callvirt, ((PropertyInfo)members[i].Info).GetMethod!);
            EmitWrite(il, members[i].Type);
        }
        Append(il, members.Length == 0 ? "{}" : "}");
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<StringBuilder, object>>();
    }

    static DynamicMethod Method(Type written, Type parameter) =>
        new("json_" + written.Name, typeof(void), [typeof(StringBuilder), parameter], typeof(JsonObjectWriter).Module, skipVisibility: true);

    static void Append(ILGenerator il, string text)
    {
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldstr, text);
        il.Emit(OpCodes.Callvirt, appendText);
        il.Emit(OpCodes.Pop);
    }

    // With the builder and a value of the type on the stack: widens the value for its writer and calls it.
    static void EmitWrite(ILGenerator il, Type type)
    {
        var kind = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        string writer;
        if (kind == typeof(int) || kind == typeof(short) || kind == typeof(sbyte))
        {
            il.Emit(OpCodes.Conv_I8);
            writer = nameof(JsonWriter.WriteSigned);
        }
        else if (kind == typeof(long)) writer = nameof(JsonWriter.WriteSigned);
        else if (kind == typeof(uint) || kind == typeof(ushort) || kind == typeof(byte))
        {
            il.Emit(OpCodes.Conv_U8);
            writer = nameof(JsonWriter.WriteUnsigned);
        }
        else if (kind == typeof(ulong)) writer = nameof(JsonWriter.WriteUnsigned);
        else if (kind == typeof(float) || kind == typeof(double))
        {
            il.Emit(OpCodes.Conv_R8);
            writer = nameof(JsonWriter.WriteFloating);
        }
        else if (kind == typeof(bool)) writer = nameof(JsonWriter.WriteBool);
        else if (kind == typeof(string)) writer = nameof(JsonWriter.WriteStringOrNull);
        else if (kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>))
        {
            il.Emit(OpCodes.Call, typeof(JsonWriter.ListWriter<>).MakeGenericType(kind.GetGenericArguments()[0]).GetMethod(nameof(JsonWriter.ListWriter<int>.Write))!);
            return;
        }
        else
        {
            // Anything else takes the general path, boxed as before.
            if (kind.IsValueType) il.Emit(OpCodes.Box, type);
            writer = nameof(JsonWriter.WriteValue);
        }
        il.Emit(OpCodes.Call, typeof(JsonWriter).GetMethod(writer, BindingFlags.NonPublic | BindingFlags.Static)!);
    }
}
