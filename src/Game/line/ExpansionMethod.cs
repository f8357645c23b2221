using SeafoodPlant.Engine;

namespace SeafoodPlant;

public static class ExpansionMethod
{
    const float DEFAULT_GAP_TIME = 0.3f;

    /// <summary>The interval at which a worker looks at its machine's belt.</summary>
    public static float GetCaseGapTime(WorkerBaseCom worker) =>
        worker.GetProcessingMachine()?._mainConveyorBeltCom?.CasesGapTime ?? DEFAULT_GAP_TIME;

    /// <summary>A uniformly drawn element; the type's default, with an error, for a null or empty list.</summary>
    public static T? GetRandomElement<T>(this List<T>? ts)
    {
        if (ts == null || ts.Count == 0)
        {
            Log.Error("List is null or empty!!");
            return default;
        }
        return ts.Count == 1 ? ts[0] : ts[RandomSource.Range(0, ts.Count)];
    }

    /// <summary>A uniformly drawn element that the test accepts; the type's default, with an error, when none does.</summary>
    public static T? GetRandomElement<T>(this List<T>? ts, Func<T, bool> func)
    {
        var copy = ts == null ? new List<T>() : new List<T>(ts);
        while (copy.Count > 0)
        {
            int index = copy.Count == 1 ? 0 : RandomSource.Range(0, copy.Count);
            var element = copy[index];
            if (func(element)) return element;
            copy.RemoveAt(index);
        }
        Log.Error("No matching elements!!");
        return default;
    }
}
