using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A wharf's school of fish, scattered in a long band around its centre.</summary>
public class FishController : Component
{
    const float SPREAD_SIDEWAYS = 22f;
    const float SPREAD_DEPTH = 2f;

    public int Id;
    public int MaxFish = 100;
    /// <summary>The school's centre; x and z come from the child "defaultPos", the height is set here.</summary>
    public Vector3 _defaultPos = new(0, -5.208294f, 0);
    [Runtime] public List<Node> fishList = new();
    [Runtime] public Node? fishGO;

    public void Init(int id)
    {
        Id = id;
        MaxFish = 100;
        var centre = Node.Find("defaultPos")
            ?? throw new InvalidOperationException($"Fish school of wharf {id} has no child \"defaultPos\"");
        _defaultPos.X = centre.LocalPosition.X;
        _defaultPos.Z = centre.LocalPosition.Z;
        fishGO = Mgr.resourcesMgr.GetPrefab("Fish")
            ?? throw new InvalidOperationException("No fish template \"Fish\"");
        for (int i = 0; i < MaxFish; i++)
        {
            var fish = Node.Instantiate(fishGO, Node);
            float x = RandomSource.Range(-SPREAD_SIDEWAYS, SPREAD_SIDEWAYS);
            float z = RandomSource.Range(-SPREAD_DEPTH, SPREAD_DEPTH);
            fish.LocalPosition = new Vector3(_defaultPos.X + x, _defaultPos.Y, _defaultPos.Z + z);
            fish.LocalScale = Vector3.One * RandomSource.Range(1f, 1.8f);
            fish.GetComponent<FishCom>()!.Init();
            fishList.Add(fish);
        }
    }
}
