using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A wharf's fish generator: every few seconds a raw crate slides out of its hatch and waits for the main belt.</summary>
public class FishGeneratorMachineCom : BaseObjCom
{
    static readonly Vector3 CrateScale = new(1.3f, 1.5f, 1.3f);
    static readonly Vector3 SpawnPos = new(-1.826f, 0.12f, 0);
    static readonly Vector3 HatchPos = new(-4f, 0.12f, 0);
    const float SLIDE_TIME = 1.0f;
    /// <summary>
    /// Crates out of the hatch and not yet on the belt, at most. Where the belt is full the pile
    /// would grow for as long as the game runs; a few waiting crates take every slot that comes
    /// free as surely, and a new one comes out as soon as one of them leaves.
    /// </summary>
    public const int MAX_WAITING = 3;

    public int MachineId;
    public MainConveyorBeltCom? _mainConveyorBeltCom;
    [Runtime] public FishGeneratorInfo? info;
    [Runtime] public float generateTimeCounter;
    [Runtime] public bool _canGenerate;

    public void Init(int id)
    {
        MachineId = id;
        info = DataStatic.player.GetFishGeneratorInfo(id);
        _canGenerate = info != null && Usable(info);
        generateTimeCounter = info?.generateGapTime ?? 0;
    }

    /// <summary>
    /// A saved entry may name what the line cannot make (a kind without a crate template, a gap
    /// that is negative or not a number): it is reported once and the machine stays idle, the
    /// entry itself kept as it was saved.
    /// </summary>
    bool Usable(FishGeneratorInfo entry)
    {
        var faults = new List<string>();
        float gap = entry.generateGapTime;
        if (!float.IsFinite(gap) || gap < 0) faults.Add($"a gap of {gap.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        var kinds = entry.seafoodTypes;
        for (int i = 0; kinds != null && i < kinds.Count; i++)
        {
            var kind = kinds[i];
            if (Mgr.resourcesMgr.GetPrefab(kind, ProcessType.Row) == null) faults.Add($"seafood type {kind}, which has no crate ({kind}_{ProcessType.Row})");
        }
        if (faults.Count == 0) return true;
        Log.Error($"Fish generator {MachineId}: its saved entry has {string.Join(" and ", faults)}; the generator stays idle.");
        return false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        generateTimeCounter += FrameTime.Delta;
        if (_canGenerate && generateTimeCounter > info!.generateGapTime && WaitingCrates() < MAX_WAITING)
        {
            generateTimeCounter = 0;
            GenerateFish();
        }
    }

    /// <summary>The crates at the hatch, sliding out or waiting for a slot: until they enter the belt they are the machine's children.</summary>
    public int WaitingCrates()
    {
        var node = Node;
        int n = 0;
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).GetComponent<CasesCom>() != null) n++;
        return n;
    }

    public void GenerateFish()
    {
        var kinds = info?.seafoodTypes;
        if (kinds == null || kinds.Count == 0) return;
        GenerateFish(kinds.Count == 1 ? kinds[0] : kinds[RandomSource.Range(0, kinds.Count)]);
    }

    public void GenerateFish(SeafoodType type)
    {
        var template = Mgr.resourcesMgr.GetPrefab(type, ProcessType.Row);
        if (template == null)
        {
            // Once, not every gap: the machine stops.
            if (_canGenerate) Log.Error($"Fish generator {MachineId}: no crate template for {type}_{ProcessType.Row}; the generator stays idle.");
            _canGenerate = false;
            return;
        }
        var crate = CratePool.Take(template, Node);
        var node = crate.Node;
        node.LocalScale = CrateScale;
        node.LocalPosition = SpawnPos;
        crate.MoveThenEnterBelt(HatchPos, SLIDE_TIME, _mainConveyorBeltCom, Const.GENERATOR_POS[MachineId]);
    }
}
