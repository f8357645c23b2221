/*
 * Records the order in which a component's hooks run, as text entries such as p.start or p.update.
 * Each hook override passes its name to Note, which appends it to the list held in the current
 * world's slot, so the world in question must be current when Journal is read.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Engine;

/// <summary>A component that writes every hook it receives to its world's journal, so each test reads its own.</summary>
public class Probe : Component
{
    sealed class Notes { public readonly List<string> list = new(); }

    public static List<string> Journal => World.Current.Slot<Notes>().list;
    /// <summary>
    /// Prefix of the entries, to tell several probes in one journal apart.
    /// </summary>
    public string Tag = "p";

    void Note(string what) => Journal.Add(Tag + "." + what);

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnAfterUpdate() => Note("after");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    /// <summary>
    /// A bool joined to a string is written with a capital, so entries read pause:True or
    /// pause:False.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Note("pause:" + paused);
    protected override void OnApplicationFocus(bool focused) => Note("focus:" + focused);
    protected override void OnApplicationQuit() => Note("quit");
}
