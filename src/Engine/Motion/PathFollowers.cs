namespace SeafoodPlant.Engine;

/// <summary>A world's enabled path followers, advanced once a frame after the tweens.</summary>
internal sealed class PathFollowers
{
    readonly ComponentRoster followers = new(RosterPlaces.OwnKind);

    public void Add(PathFollower f) => followers.Add(f);
    public void Remove(PathFollower f) => followers.Remove(f);

    public void Tick() => followers.Run(new AdvanceHook(), "PathFollower");

    struct AdvanceHook : IRosterHook
    {
        public void Call(Component c) => ((PathFollower)c).Advance();
    }
}
