/*
 * Ties a crate to a moving belt slot from entry until it is removed, taken off at a control point
 * or carried to the path's end. Init must run first, as it hooks the follower and makes the node
 * that crates hang from. The slot's _currentCase and the crate's PosTrans point at each other and
 * are set and cleared together.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One belt slot: runs along the belt's path and carries at most one crate.</summary>
public class EmptyCasesCom : Component
{
    const float ENTER_TIME = 0.3f;
    const float RANDOM_SPREAD = 0.5f;

    [Runtime] public PathFollower? splineCtrl;
    [Runtime] public Action? reachEnd;
    [Runtime] CasesCom? _currentCase;
    [Runtime] Node? _nullGo;

    public int PosId { get; private set; }

    // The crate that leaves the line at a control point of the path, and that point.
    CasesCom? leaving;
    int exitPoint;
    Action<PathFollower, int>? onControlPoint;

    public void Init(int id)
    {
        PosId = id;
        splineCtrl = GetComponent<PathFollower>();
        if (splineCtrl != null) splineCtrl.EndReached += OnEndReached;
        _nullGo = new Node("nullGo", Node);
    }

    protected override void OnDestroy()
    {
        if (splineCtrl != null) splineCtrl.EndReached -= OnEndReached;
    }

    /// <summary>Distance of the slot along its belt's path.</summary>
    public float Distance => splineCtrl?.Distance ?? 0;

    public bool AddCase(CasesCom? cases, bool randomPos)
    {
        // A refusal changes nothing, so the caller may retry; the PosTrans test keeps a crate out
        // of two slots at once.
        if (cases == null || _currentCase != null || cases.PosTrans != null) return false;
        _currentCase = cases;
        cases.PosTrans = this;
        // Keeping the world pose avoids a jump; the move below then glides the crate to its place
        // in the slot.
        cases.Node.SetParent(_nullGo, keepWorldPose: true);
        var target = randomPos
            ? new Vector3(RandomSource.Range(-RANDOM_SPREAD, RANDOM_SPREAD), 0, RandomSource.Range(-RANDOM_SPREAD, RANDOM_SPREAD))
            : Vector3.Zero;
        cases.MoveTo(target, ENTER_TIME, null);
        // Copies the crate's handlers as they are now, so its list must stay unchanged until it is
        // subtracted again.
        reachEnd += cases.reachEnd;
        return true;
    }

    public CasesCom? RemoveCase()
    {
        var cases = _currentCase;
        if (cases == null)
        {
            Log.Error("there are not case!!!");
            return null;
        }
        cases.PosTrans = null;
        _currentCase = null;
        reachEnd -= cases.reachEnd;
        return cases;
    }

    public CasesCom? GetCases() => _currentCase;

    /// <summary>The crate leaves the line when the slot passes that control point of its path.</summary>
    public void TakeOffAt(CasesCom crate, int controlPoint)
    {
        leaving = crate;
        exitPoint = controlPoint;
        onControlPoint ??= OnControlPoint;
        var follower = splineCtrl!;
        // Removing first keeps a single subscription when the slot is loaded again.
        follower.ControlPointReached -= onControlPoint;
        follower.ControlPointReached += onControlPoint;
    }

    void OnControlPoint(PathFollower follower, int index)
    {
        if (index != exitPoint) return;
        var crate = leaving!;
        leaving = null;
        // RemoveCase empties whatever the slot holds, so it runs only if that is still the leaving
        // crate.
        if (_currentCase == crate) RemoveCase();
        CratePool.Drop(crate);
        follower.ClearControlPointListeners();
    }

    public void OnEndReached(PathFollower notice)
    {
        // Handlers run while the crate still rides here, so they can use its position; one that
        // removes it leaves nothing to drop below.
        reachEnd?.Invoke();
        var cases = _currentCase;
        if (cases == null) return;
        cases.Node.SetParent(null, keepWorldPose: true);
        cases.PosTrans = null;
        // Left in place, this crate's handlers would run again at the slot's next arrival.
        reachEnd -= cases.reachEnd;
        CratePool.Drop(cases);
        _currentCase = null;
    }
}
