using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Assembles the line: the main belt, then the end belt (which copies its spacing), then the wharfs in id order.</summary>
public sealed class SplineInitCom : Component
{
    [Runtime] public bool isInit;
    [Runtime] public List<IBelt> beltList = new();
    /// <summary>The wharfs in the order they were set up.</summary>
    [Runtime] public List<WharfCom> wharfList = new();

    protected override void OnCreate() => Init();

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        beltList = Node.GetComponentsInChildren<IBelt>();
        for (int i = 0; i < beltList.Count; i++)
            if (beltList[i] is MainConveyorBeltCom) beltList[i].Init();
        for (int i = 0; i < beltList.Count; i++)
            if (beltList[i] is EndConveyorBelt) beltList[i].Init();

        wharfList = (Node.Find("Wharfs") ?? throw new InvalidOperationException("The line has no child \"Wharfs\""))
            .GetComponentsInChildren<WharfCom>();
        wharfList.Sort(static (a, b) => a.WharfId.CompareTo(b.WharfId));
        for (int i = 0; i < wharfList.Count; i++) wharfList[i].Init();
    }
}
