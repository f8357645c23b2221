using System.Collections;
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
        var target = GetType();
        foreach (var source in data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var field = target.GetField(source.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) continue;
            var loaded = source.GetValue(data);
            if (loaded == null || !field.FieldType.IsInstanceOfType(loaded)) continue;
            // A date that does not parse counts as missing; kept, it would throw where it is read.
            if (field.IsDefined(typeof(DateTextAttribute)) && !TimeUtils.IsDateTime((string)loaded)) continue;
            // An empty stored list means "nothing saved yet", so the default list stays.
            if (field.GetValue(this) is ICollection && loaded is ICollection { Count: 0 }) continue;
            field.SetValue(this, loaded);
        }
    }
}
