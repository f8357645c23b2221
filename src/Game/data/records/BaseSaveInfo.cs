using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SeafoodPlant;

/// <summary>
/// A saved record. Defaults live in InitDefault, not in field initialisers: a member missing from
/// stored JSON must come back as the constructor leaves it (0, false, null) so Fill can tell.
/// </summary>
public abstract class BaseSaveInfo
{
    public virtual void InitDefault() => throw new NotImplementedException("BaseSaveInfo.InitDefault Not impl!");

    /// <summary>Makes this record its defaults overlaid with a loaded record of the same shape.</summary>
    public void Fill(object data)
    {
        InitDefault();
        foreach (var (source, field, isDate) in FillPlan.Of(data.GetType(), GetType()))
        {
            var loaded = source.GetValue(data);
            if (loaded == null || !field.FieldType.IsInstanceOfType(loaded)) continue;
            // A date that does not parse counts as missing; kept, it would throw where it is read.
            if (isDate && !TimeUtils.IsDateTime((string)loaded)) continue;
            // An empty stored list means "nothing saved yet", so the default list stays.
            if (field.GetValue(this) is ICollection && loaded is ICollection { Count: 0 }) continue;
            field.SetValue(this, loaded);
        }
    }

    /// <summary>The fields a loaded record fills, paired by name, found once per pair of types.</summary>
    static class FillPlan
    {
        static readonly ConcurrentDictionary<(Type, Type), (FieldInfo Source, FieldInfo Target, bool IsDate)[]> plans = new();

        public static (FieldInfo Source, FieldInfo Target, bool IsDate)[] Of(Type source, Type target) =>
            plans.TryGetValue((source, target), out var plan) ? plan : plans.GetOrAdd((source, target), static pair => Build(pair.Item1, pair.Item2));

        static (FieldInfo, FieldInfo, bool)[] Build(Type source, Type target)
        {
            var plan = new List<(FieldInfo, FieldInfo, bool)>();
            foreach (var from in source.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (target.GetField(from.Name, BindingFlags.Public | BindingFlags.Instance) is { } to)
                    plan.Add((from, to, to.IsDefined(typeof(DateTextAttribute))));
            return plan.ToArray();
        }
    }
}
