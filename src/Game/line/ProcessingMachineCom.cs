using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A processing machine beside the main belt: its worker brings raw crates of one kind, the machine
/// destroys each, plays its processing clip and, from the clip's events, makes the processed crate
/// that the worker carries back to the belt. One crate at a time.
/// </summary>
public class ProcessingMachineCom : BaseObjCom, IOnClick
{
    static readonly Vector3 CrateScale = new(1.3f, 1.5f, 1.3f);
    static readonly string[] CroakerParts =
    {
        "pasted__polySurface12417", "pasted__polySurface12420", "pasted__polySurface12426", "pasted__polySurface12427",
    };
    static readonly string[] LobsterParts = { "xia", "m02/bingkuai", "m02/bingshui" };

    const string START_SOUND = "Machine";

    public SeafoodType _seafoodType;
    public ProcessType _processType;
    public int MachinePosId;
    public bool IsWorking;
    public MainConveyorBeltCom? _mainConveyorBeltCom;

    [Runtime] public Queue<CasesCom> OutputCases = new();
    [Runtime] public Node? OutGO;
    [Runtime] public ClipPlayer? _animation;
    [Runtime] public WorkerBaseCom? worker;
    [Runtime] public Node? _animWorker;
    [Runtime] Vector3[]? machine_3_path;
    [Runtime] bool isInit;

    readonly Vector3 _animCasePos = new(-1.328225f, 0.6624248f, 1.062788f);
    /// <summary>Where the worker sets a processed crate down (x and z; it keeps its own height).</summary>
    readonly Vector3 _putOffCasePos = new(-1.45f, 0, -1);

    // The worker's moves during a clip, made once.
    readonly Action onAtLobsterTub, onFacingLobsterTub, onCroakerWalk1, onCroakerWalk2;

    public ProcessingMachineCom()
    {
        onAtLobsterTub = () => worker!.RotateTo(Vector3.Zero, 0.3f, onFacingLobsterTub);
        onFacingLobsterTub = () => _animation?.Play();
        onCroakerWalk1 = () => worker!.RotateAndMoveTo(Machine_3_path[2], 0.2f, onCroakerWalk2);
        onCroakerWalk2 = () => worker!.RotateAndMoveTo(Machine_3_path[3], 0.2f, null);
    }

    public float Accel { get; } = 3;
    public float SplineInPos { get; private set; }
    public float SplineOutPos { get; private set; }

    // Once the whole scene is built: the worker reads the belt, which is assembled with the scene.
    protected override void OnStart() => Init();

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        OutputCases = new Queue<CasesCom>();
        SplineInPos = Const.MACHINE_IN_POS[(int)_seafoodType, MachinePosId];
        SplineOutPos = Const.MACHINE_OUT_POS[(int)_seafoodType, MachinePosId];
        OutGO = Mgr.resourcesMgr.GetPrefab(_seafoodType, (ProcessType)((int)_processType + 2));
        _animation = GetComponent<ClipPlayer>();
        worker = Node.GetComponentAt<WorkerBaseCom>("worker")
            ?? throw new InvalidOperationException($"Machine '{Node.Name}' has no worker on \"worker\"");
        _animWorker = Node.Find("fishworker02");
        _animWorker?.SetActive(false);

        worker.SetProcessingMachine(this);
        worker.Init();
        if (!IsWorking) worker.ChangeGetItemState();

        if (_animation != null)
            foreach (var clip in _animation.Clips) _animation.SetSpeed(clip.Name, Accel);

        if (_seafoodType == SeafoodType.Lobster) Show("xia", false);
        else if (_seafoodType == SeafoodType.Croaker) Show(CroakerParts, false);
    }

    public void OnClick() => Log.Info(IsUnlocked() ? "Unlocked" : "Not Unlock");

    /// <summary>The worker has brought a raw crate: the machine takes it in and starts processing.</summary>
    public void AddCase(CasesCom cases)
    {
        CratePool.Drop(cases);
        switch (_seafoodType)
        {
            case SeafoodType.Fish:
                _animation?.Play();
                break;
            case SeafoodType.Lobster:
                Show(LobsterParts, true);
                worker!.RotateAndMoveTo(new Vector3(-0.849f, 0, 0), 0.3f, onAtLobsterTub);
                break;
            case SeafoodType.Croaker:
                Show(CroakerParts, true);
                _animation?.Play();
                break;
        }
    }

    public Vector3 GetPutOnCasePos() => MachinePositions.PutOn(_seafoodType);
    public Vector3 GetPutOffCasePos() => _seafoodType == SeafoodType.Croaker ? new Vector3(-0.63f, 0, -1.3f) : _putOffCasePos;

    public bool TryDequeue(out CasesCom cases) => OutputCases.TryDequeue(out cases!);

    /// <summary>The worker's walking points during the croaker clip, read from the scene once.</summary>
    public Vector3[] Machine_3_path
    {
        get
        {
            if (machine_3_path == null)
            {
                var path = Node.Find("path");
                machine_3_path = path == null ? Array.Empty<Vector3>() : path.Children.Select(c => c.LocalPosition).ToArray();
            }
            return machine_3_path;
        }
    }

    // Called by name from the processing clip.
    public void OnAnimationBegin()
    {
        Mgr.audioMgr.PlaySound(START_SOUND, 1f, true);
        var w = worker!;
        if (_seafoodType == SeafoodType.Croaker)
        {
            w.RotateAndMoveTo(Machine_3_path[1], 0.2f, onCroakerWalk1);
        }
        else if (_seafoodType == SeafoodType.Lobster) Show("m02/zhengbing", true);
        if (_animWorker != null)
        {
            _animWorker.SetActive(true);
            w.Node.SetActive(false);
        }
        var cases = CratePool.Take(OutGO ?? throw new InvalidOperationException($"No processed crate for {_seafoodType}"), Node);
        var crate = cases.Node;
        OutputCases.Enqueue(cases);
        crate.SetActive(false);
        crate.LocalPosition = _animCasePos;
        crate.LocalScale = CrateScale;
    }

    public void IceBreak()
    {
        if (_seafoodType != SeafoodType.Lobster) return;
        var breaking = Node.GetComponentAt<ClipPlayer>("m02/zhengbing_break");
        if (breaking == null) return;
        foreach (var clip in breaking.Clips) breaking.SetSpeed(clip.Name, Accel);
        breaking.Play();
        Show("m02/zhengbing", false);
    }

    public void OnAnimationEnd()
    {
        var w = worker!;
        if (_animWorker != null)
        {
            _animWorker.SetActive(false);
            w.Node.SetActive(true);
        }
        if (!OutputCases.TryDequeue(out var cases)) return;
        // Placed in the machine's frame before the hand-over: a worker standing at the put-on point
        // takes the crate into its hand at once, and the spots below are not hand positions.
        cases.Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        if (_seafoodType == SeafoodType.Croaker)
        {
            Show(CroakerParts, false);
            cases.Node.LocalPosition = new Vector3(-0.56f, 0, 0.76f);
            cases.Node.SetActive(true);
        }
        else if (_seafoodType == SeafoodType.Lobster)
        {
            Show(LobsterParts, false);
            cases.Node.LocalPosition = new Vector3(0.2100632f, 0.5400233f, 0.9840705f);
            cases.Node.SetActive(true);
        }
        w.ChangePutItemState(cases);
    }

    void Show(string path, bool visible) => Node.Find(path)?.SetActive(visible);

    void Show(string[] paths, bool visible)
    {
        foreach (var p in paths) Show(p, visible);
    }
}
