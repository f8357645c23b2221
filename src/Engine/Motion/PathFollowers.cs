namespace SeafoodPlant.Engine;

/// <summary>The enabled path followers, advanced once a frame after the tweens.</summary>
public static class PathFollowers
{
    static readonly ComponentRoster followers = new();

    internal static void Add(PathFollower f) => followers.Add(f);
    internal static void Remove(PathFollower f) => followers.Remove(f);

    internal static void Tick() => followers.Run(static c => ((PathFollower)c).Advance(), "PathFollower");

    internal static void Reset() => followers.Clear();
}
