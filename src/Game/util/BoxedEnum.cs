namespace SeafoodPlant;

/// <summary>An enum's named values boxed once, so events that pass them as objects allocate nothing.</summary>
public static class BoxedEnum<T> where T : struct, Enum
{
    static readonly Dictionary<T, object> boxes = Enum.GetValues<T>().Distinct().ToDictionary(v => v, v => (object)v);

    /// <summary>The shared box of a named value; an unnamed value is boxed afresh.</summary>
    public static object Of(T value) => boxes.TryGetValue(value, out var box) ? box : value;
}
