/*
 * Compares what a component should be with what its flags say it is, and runs the hooks that close
 * the gap. Refresh creates at most once, then enables or disables; Destroy takes a live component
 * through OnDisable before OnDestroy. The flags change before the create, enable and disable hooks
 * run, so a hook that triggers another Refresh does not repeat itself.
 */
namespace SeafoodPlant.Engine;

/// <summary>Brings a component's lifecycle in line with its node's activity and its own enabled flag.</summary>
internal static class Lifecycle
{
    public static void Refresh(Component c)
    {
        if (c.destroyed) return;
        var world = c.world!;
        if (world.IsBuildingScene)
        {
            world.QueueWake(c);
            return;
        }
        var node = c.Node;
        if (node.ActiveInHierarchy && !c.created)
        {
            c.created = true;
            ChildBinder.Bind(c);
            world.Guard(c, static c => c.CallCreate(), "OnCreate");
        }
        // Read only after OnCreate, which may have disabled the component or put its node to
        // sleep.
        bool wanted = c.Enabled && node.ActiveInHierarchy && !c.destroyed;
        if (wanted && !c.live)
        {
            c.live = true;
            world.Register(c);
            if (c.typeInfo!.ShapesInterface) world.UI.LiveChanged(c);
            if (!c.started && !c.startQueued) world.QueueStart(c);
            world.Guard(c, static c => c.CallEnable(), "OnEnable");
        }
        else if (!wanted && c.live)
        {
            c.live = false;
            world.Unregister(c);
            if (c.typeInfo!.ShapesInterface) world.UI.LiveChanged(c);
            world.Guard(c, static c => c.CallDisable(), "OnDisable");
        }
    }

    /// <summary>Runs OnDisable and OnDestroy for the component, once.</summary>
    public static void Destroy(Component c)
    {
        if (c.destroyed) return;
        var world = c.world!;
        if (c.live)
        {
            c.live = false;
            world.Unregister(c);
            if (c.typeInfo!.ShapesInterface) world.UI.LiveChanged(c);
            world.Guard(c, static c => c.CallDisable(), "OnDisable");
        }
        // A component whose node was never active had no OnCreate, so it gets no OnDestroy.
        if (c.created) world.Guard(c, static c => c.CallDestroy(), "OnDestroy");
        c.destroyed = true;
        world.Routines.StopAll(c);
    }
}
