using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The registry of service managers: creates them in a fixed order and brings them up one per
/// frame on the update host. A manager that is neither ready nor skippable within 5 seconds of
/// scaled time stops the boot.
/// </summary>
public sealed partial class Mgr
{
    public const float MAX_TIMEOUT = 5.0f;
    const string TIMEOUT_TEXT = " Init cost too much time!(5s)";
    // The boot log names each manager as it comes up, so that their order shows.
    public const string INIT_TEXT = "Init ";

    public static bool inited
    {
        get => Registry.inited;
        set => Registry.inited = value;
    }

    public readonly LinkedList<IMgr> mgrList = new();
    public readonly List<Action> onInitedCb = new();
    public float loadingSec;
    public LinkedListNode<IMgr>? currentNode;
    public LinkedListNode<IMgr>? lastInitedNode;
    readonly Action initUpdate;

    Mgr() => initUpdate = InitUpdate;

    public static Mgr inst => Registry.mgr ??= new Mgr();

    public void Init(Action callback)
    {
        if (inited) return;
        onInitedCb.Add(callback);
        CreateManagers();
        if (SupportBehavior.inst != null) SupportBehavior.AddUpdateAction(initUpdate);
        currentNode = mgrList.First;
    }

    public void Add(IMgr manager) => mgrList.AddLast(manager);

    public void InitUpdate()
    {
        if (currentNode != null)
        {
            var manager = currentNode.Value;
            if (currentNode != lastInitedNode)
            {
                lastInitedNode = currentNode;
                Log.Info(INIT_TEXT + manager.GetType().Name);
                manager.Init();
            }
            if (manager.IsInited() || manager.CanSkip())
            {
                loadingSec = 0;
                currentNode = currentNode.Next;
                return;
            }
            loadingSec += FrameTime.Delta;
            if (loadingSec >= MAX_TIMEOUT)
            {
                string text = manager.GetType().Name + TIMEOUT_TEXT;
                Log.Error(text);
                SupportBehavior.RemoveUpdateAction(initUpdate);
                throw new FatalException(text);
            }
            return;
        }
        inited = true;
        SupportBehavior.RemoveUpdateAction(initUpdate);
        // With the interface up, a link that does not open says so in the window.
        Platform.LinkNotOpened += LinkNotice.Show;
        for (int i = 0; i < onInitedCb.Count; i++) onInitedCb[i]();
    }

    public void Dispose()
    {
        SupportBehavior.RemoveUpdateAction(initUpdate);
        foreach (var manager in mgrList) manager.Dispose();
    }
}
