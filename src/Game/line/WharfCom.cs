using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One wharf: its fish generator puts the catch on the main belt.</summary>
public sealed class WharfCom : Component
{
    public int WharfId;
    [Runtime] public FishGeneratorMachineCom? FishGenerator;

    public void Init()
    {
        FishGenerator = Node.Find("FishEnter")?.GetComponent<FishGeneratorMachineCom>()
            ?? throw new InvalidOperationException($"Wharf {WharfId} has no fish generator on \"FishEnter\"");
        FishGenerator.Init(WharfId);
    }
}
