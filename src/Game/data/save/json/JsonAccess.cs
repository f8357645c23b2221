/*
 * Builds expression trees over a member or a bare value and compiles them to delegates; nothing is
 * cached, so each call compiles anew and the caller should keep the result.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text;

namespace SeafoodPlant;

/// <summary>Compiles the delegates through which a JSON member is set and written.</summary>
internal static class JsonAccess
{
    /// <summary>
    /// Shared by Read and the lambdas' parameter lists: expression trees match parameters by
    /// reference, not by name, so a second "owner" would be unbound.
    /// </summary>
    static readonly ParameterExpression owner = Expression.Parameter(typeof(object), "owner");
    static readonly ParameterExpression sb = Expression.Parameter(typeof(StringBuilder), "sb");

    public static Action<object, object?> Setter(MemberInfo member, Type type)
    {
        var value = Expression.Parameter(typeof(object), "value");
        // The conversion unboxes exactly: a boxed int assigned to a long member throws
        // InvalidCastException.
        return Expression.Lambda<Action<object, object?>>(Expression.Assign(Read(member), Expression.Convert(value, type)), owner, value).Compile();
    }

    public static Action<StringBuilder, object> Writer(MemberInfo member) =>
        Expression.Lambda<Action<StringBuilder, object>>(JsonWriter.Writing(sb, Read(member)), sb, owner).Compile();

    /// <summary>Writes a value of a type as JSON, without boxing it.</summary>
    public static Action<StringBuilder, T> ValueWriter<T>()
    {
        var value = Expression.Parameter(typeof(T), "value");
        return Expression.Lambda<Action<StringBuilder, T>>(JsonWriter.Writing(sb, value), sb, value).Compile();
    }

    static Expression Read(MemberInfo member) => Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member);
}
