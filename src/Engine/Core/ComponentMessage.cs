using System.Linq.Expressions;
using System.Reflection;

namespace SeafoodPlant.Engine;

/// <summary>
/// A method a message calls by name. One without parameters is called through a compiled delegate,
/// so clip events and pool notices allocate nothing; failures still reach the caller wrapped as
/// reflection would wrap them.
/// </summary>
internal sealed class ComponentMessage
{
    readonly MethodInfo method;
    readonly Action<Component>? call;

    public ComponentMessage(Type type, MethodInfo method)
    {
        this.method = method;
        if (method.GetParameters().Length > 0) return;
        var c = Expression.Parameter(typeof(Component), "c");
        call = Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(c, type), method), c).Compile();
    }

    public void Invoke(Component target, object? argument)
    {
        if (call == null)
        {
            method.Invoke(target, new[] { argument });
            return;
        }
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            throw new TargetInvocationException(e);
        }
    }
}
