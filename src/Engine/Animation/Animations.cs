namespace SeafoodPlant.Engine;

/// <summary>A world's enabled clip players and state controllers, advanced once a frame after the routines.</summary>
internal sealed class Animations
{
    readonly ComponentRoster players = new(RosterPlaces.OwnKind);

    public void Add(Component c) => players.Add(c);
    public void Remove(Component c) => players.Remove(c);

    public void Tick() => players.Run(new TickHook(), "Animation");

    struct TickHook : IRosterHook
    {
        public void Call(Component c) => ((IAnimated)c).Tick();
    }
}
