/*
 * Finds a wharf's named child nodes, then starts its school, ship and generator with the wharf's
 * id. SplineInitCom calls Init in WharfId order, after the belts are ready. WharfId must therefore
 * be set before that call.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One wharf: its fish generator puts the catch on the main belt, its boat, net and school tell the story of the catch.</summary>
public sealed class WharfCom : Component
{
    public int WharfId;
    [Runtime] public FishGeneratorMachineCom? FishGenerator;
    [Runtime] public CraneCom? crane;
    [Runtime] public ShipCom? ship;
    [Runtime] public SplinePath? shipSpline;
    [Runtime] public FishController? fishController;
    [Runtime] public Node? Fishes;

    public void Init()
    {
        // Parts are all found before the first is started, so a missing one throws with none
        // initialised.
        FishGenerator = Part<FishGeneratorMachineCom>("FishEnter");
        crane = Part<CraneCom>("diaoji01");
        ship = Part<ShipCom>("ship");
        shipSpline = Part<SplinePath>("shipSpline");
        fishController = Part<FishController>("FishController");
        var fishes = Node.Find("Fishes") ?? throw new InvalidOperationException($"Wharf {WharfId} has no child \"Fishes\"");

        fishController.Init(WharfId);
        shipSpline.FinishSetup();
        ship.Init(WharfId, shipSpline);
        // The id picks the player's saved generator entry and later indexes Const.GENERATOR_POS
        // when a crate is made.
        FishGenerator.Init(WharfId);
        Fishes = fishes;
    }

    T Part<T>(string name) where T : class =>
        Node.Find(name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"Wharf {WharfId} has no {typeof(T).Name} on \"{name}\"");
}
