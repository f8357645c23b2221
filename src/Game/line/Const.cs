using System.Collections.Immutable;

namespace SeafoodPlant;

/// <summary>Distances along the main belt's path where crates enter and leave it.</summary>
public static class Const
{
    /// <summary>Entry distance of each wharf's fish generator, by machine id.</summary>
    public static readonly ImmutableArray<float> GENERATOR_POS = [18.0f, 9.0f, 0.0f];

    /// <summary>Where a machine's worker takes raw crates, by [seafood type, machine position].</summary>
    public static readonly ReadOnlyGrid<float> MACHINE_IN_POS = new(new float[,]
    {
        { 39.2f, 44.0f, 48.8f, 26.4f },
        { 66.4f, 71.2f, 76.0f, 55.0f },
        { 91.0f, 95.8f, 100.6f, 79.5f },
    });

    /// <summary>Where a machine's processed crates rejoin the belt, by [seafood type, machine position].</summary>
    public static readonly ReadOnlyGrid<float> MACHINE_OUT_POS = new(new float[,]
    {
        { 76.8f, 72.0f, 67.2f, 42.4f },
        { 99.8f, 95.0f, 90.2f, 67.2f },
        { 128.8f, 124.0f, 119.2f, 108.9f },
    });
}
