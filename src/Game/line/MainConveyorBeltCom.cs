/*
 * Builds the belt's slots once: Init measures the path and the "Cube" template, clones as many
 * slots as fit, and starts them one gap time apart. From then on each slot's own path follower
 * moves it. Workers read CasesGapTime, through ExpansionMethod, as their interval for looking at
 * the belt.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The main belt: evenly spaced invisible slots riding its path at constant speed in an endless loop.
/// A slot that passes the end hands its crate to the crate's end handlers and destroys it.
/// </summary>
public class MainConveyorBeltCom : Component, IBelt
{
    const float INITIAL_GAP = 0.7f;
    const float SPEED = 2f;

    [Runtime] public List<EmptyCasesCom> _emptyCases = new();
    [Runtime] public float _railLength;
    [Runtime] public float _casesSpeed;
    [Runtime] public float _casesLength;
    [Runtime] public float _casesGap = INITIAL_GAP;
    [Runtime] public float CasesGapTime;
    [Runtime] public Node? _cases;
    [Runtime] public PathFollower? _casesSplineCtrl;
    [Runtime] public SplinePath? spline;


    public bool IsInit { get; private set; }

    public void Init()
    {
        if (IsInit) return;
        IsInit = true;
        _casesGap = INITIAL_GAP;
        _casesSpeed = SPEED;

        _cases = Node.Find("Cube") ?? throw new InvalidOperationException("Main belt has no child \"Cube\"");
        spline = Node.GetComponentAt<SplinePath>("MainRail") ?? throw new InvalidOperationException("Main belt has no path on \"MainRail\"");
        spline.FinishSetup();
        _railLength = spline.Length;

        BeltTemplate.Prepare(_cases, spline, _casesSpeed);
        _casesSplineCtrl = _cases.GetComponent<PathFollower>();

        _casesLength = BeltTemplate.LengthAlongZ(_cases);
        int count = (int)(_railLength / (_casesLength + INITIAL_GAP));
        // A path shorter than one slot plus the initial gap leaves no slots, CasesGapTime at 0 and
        // GetEmptyByPos returning null.
        if (count <= 0) return;
        // Spreads the leftover length over the gaps: a path of 21 with slots of 1.3 fits 10, so
        // the gap grows from 0.7 to 0.8 and the gap time is 1.05 s.
        _casesGap = (_railLength - _casesLength * count) / count;
        for (int id = 0; id < count; id++) _emptyCases.Add(BeltTemplate.CloneSlot(_cases, id));
        CasesGapTime = (_casesLength + _casesGap) / _casesSpeed;
        for (int i = 0; i < _emptyCases.Count; i++)
        {
            var slot = _emptyCases[i];
            slot.Node.SetActive(true);
            slot.splineCtrl!.Distance = _casesGap + _casesSpeed * (CasesGapTime * i);
            slot.splineCtrl.Play();
        }
    }

    /// <summary>
    /// The search sorts _emptyCases in place, so a list index stops matching the slot's id.
    /// </summary>
    public EmptyCasesCom? GetEmptyByPos(float pos) => SlotDistanceOrder.Nearest(_emptyCases, pos);

    public float GetCaseGapTime() => CasesGapTime;
    public float GetCaseGap() => _casesGap;
    public Node? GetEmptyCaseGO() => _cases;
}
