namespace SeafoodPlant.Engine;

/// <summary>The enabled clip players and state controllers, advanced once a frame after the routines.</summary>
internal static class Animations
{
    static readonly ComponentRoster players = new();

    public static void Add(Component c) => players.Add(c);
    public static void Remove(Component c) => players.Remove(c);

    public static void Tick() => players.Run(static c => ((IAnimated)c).Tick(), "Animation");

    public static void Reset() => players.Clear();
}
