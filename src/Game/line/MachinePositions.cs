using System.Numerics;

namespace SeafoodPlant;

/// <summary>Where a machine's worker stands and puts crates, by seafood type, in the machine node's frame.</summary>
public static class MachinePositions
{
    public static readonly Vector3 Handover = new(-3.091f, 0.591f, -1.087f);

    public static Vector3 Work(SeafoodType type) => type switch
    {
        SeafoodType.Lobster => new Vector3(0.26f, 0, 0),
        SeafoodType.Croaker => new Vector3(1.641f, -0.795f, -0.791f),
        _ => Vector3.Zero,
    };

    public static Vector3 PutOn(SeafoodType type) => type switch
    {
        SeafoodType.Fish => new Vector3(-1.295f, 0, 0),
        SeafoodType.Lobster => new Vector3(0.26f, 0, 0),
        SeafoodType.Croaker => new Vector3(-0.5899996f, -0.795f, -0.73f),
        _ => Vector3.Zero,
    };
}
