using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The end belt: answers a processed crate reaching the end of the main belt by making a like crate
/// at its own start, loading queued crates into its slots at the main belt's rhythm, and taking each
/// crate off at the exit for its kind.
/// </summary>
public class EndConveyorBelt : Component, IBelt
{
    const float SPEED = 2f;
    static readonly Vector3 CrateScale = new(1.3f, 1.5f, 1.3f);

    public MainConveyorBeltCom? MainConveyorBeltCom;
    /// <summary>The exit control point of each kind of seafood, indexed by its value.</summary>
    public List<int> _segmentList = new();

    [Runtime] public SplinePath? spline;
    [Runtime] public List<EmptyCasesCom> _casesList = new();
    [Runtime] public Queue<CasesCom> _casesQueue = new();
    [Runtime] public Node? _casesGO;
    [Runtime] public float _casesSpeed;
    [Runtime] public bool canAddCase;
    [Runtime] public float AddGapTime;
    [Runtime] public float AddTimeCounter;

    Action<object[]>? onBoxMoveEnd;

    public bool IsInit { get; private set; }

    public void Init()
    {
        if (IsInit) return;
        IsInit = true;
        _casesSpeed = SPEED;
        var main = MainConveyorBeltCom ?? throw new InvalidOperationException("End belt has no main belt set");

        _casesGO = Node.Find("Cube") ?? throw new InvalidOperationException("End belt has no child \"Cube\"");
        spline = Node.GetComponentAt<SplinePath>("EndRail") ?? throw new InvalidOperationException("End belt has no path on \"EndRail\"");
        AddGapTime = main.CasesGapTime;
        spline.FinishSetup();
        AddTimeCounter = AddGapTime;
        _casesList = new List<EmptyCasesCom>();
        _casesQueue = new Queue<CasesCom>();

        BeltTemplate.Prepare(_casesGO, spline, _casesSpeed);

        // The main belt's end sees a slot go by once a gap time, and each may bring a crate. Slots
        // that kept its spacing would leave a longer hole where they come round, and take fewer
        // than that: the queue would grow for as long as the game runs. So they are spread evenly,
        // at the main belt's spacing or a little closer.
        float mainSpacing = main._casesGap + BeltTemplate.LengthAlongZ(main.GetEmptyCaseGO()!);
        int count = (int)MathF.Ceiling(spline.Length / mainSpacing);
        float spacing = spline.Length / count;
        for (int i = 0; i < count; i++)
        {
            var slot = BeltTemplate.CloneSlot(_casesGO, i);
            _casesList.Add(slot);
            slot.Node.SetActive(true);
            slot.splineCtrl!.Distance = main._casesGap + spacing * i;
        }
        for (int i = 0; i < _casesList.Count; i++) _casesList[i].splineCtrl!.Play();

        AddEvents();
    }

    public EmptyCasesCom? GetEmptyByPos(float pos) => SlotDistanceOrder.Nearest(_casesList, pos);

    public void AddEvents()
    {
        onBoxMoveEnd ??= OnBeforeBoxMoveEnd;
        EvtDispatcher.AddListener(Events.OnBeforeBoxMoveEnd, onBoxMoveEnd);
    }

    public void RemoveEvents()
    {
        if (onBoxMoveEnd != null) EvtDispatcher.RemoveListener(Events.OnBeforeBoxMoveEnd, onBoxMoveEnd);
    }

    // The bus holds our listener; a belt unloaded with its scene must not leave it there.
    protected override void OnDestroy() => RemoveEvents();

    public void OnBeforeBoxMoveEnd(object[] vs)
    {
        var kind = (SeafoodType)vs[0];
        var stage = (ProcessType)vs[1];
        // Without an exit it would ride to the end and come back for ever.
        if ((int)kind < 0 || (int)kind >= _segmentList.Count)
        {
            Log.Error($"The end belt has no exit for {kind}: the crate leaves the line at the end of the main belt.");
            return;
        }
        var template = Mgr.resourcesMgr.GetPrefab(kind, stage)
            ?? throw new InvalidOperationException($"No crate template for {kind}_{stage}");
        var start = spline!.GetPointAtDistance(0);
        var cases = CratePool.Take(template, Node);
        var crate = cases.Node;
        crate.WorldPosition = start;
        crate.LocalRotation = Quaternion.Identity;
        crate.LocalScale = CrateScale;
        _casesQueue.Enqueue(cases);
        crate.WorldPosition = start;
        canAddCase = true;
        AddTimeCounter = AddGapTime;
    }

    protected override void OnUpdate()
    {
        AddTimeCounter += FrameTime.Delta;
        if (AddTimeCounter < AddGapTime) return;
        if (canAddCase)
        {
            // The slot at the start is taken: the crate tries again next frame, so that it takes
            // the next slot that comes round instead of waiting a whole gap and missing it.
            if (!LoadSlot()) return;
            canAddCase = _casesQueue.Count > 0;
        }
        AddTimeCounter = 0;
    }

    /// <summary>Puts the oldest queued crate into the slot nearest the start; false when that slot holds a crate.</summary>
    bool LoadSlot()
    {
        if (_casesQueue.Count == 0) return true;
        var slot = GetEmptyByPos(0);
        if (slot == null || slot.GetCases() != null) return false;
        var crate = _casesQueue.Dequeue();
        slot.AddCase(crate, false);
        slot.TakeOffAt(crate, _segmentList[(int)crate.GetSeafoodType()]);
        return true;
    }
}
