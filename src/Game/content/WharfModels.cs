/*
 * Builds the node tree of one wharf: pier dressing, crane, looping boat, towed net and fish
 * school. Build works out the wharf's band of water from its id, then hands results from step to
 * step: the path's first control point places the boat, and the boat's stern node becomes the
 * net's target. Positions are local to the wharf node, with negative z leading out to sea. The
 * code here only sets up shapes, components and starting values; the attached components do the
 * moving.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A wharf's harbour scenery: the crane on its pier, the boat on its loop, the towed net and the fish
/// school. Each wharf sails its own band of water, further out for each id, so the loops never cross.
/// </summary>
public static class WharfModels
{
    /// <summary>
    /// Equal to WaterModel.WATER_Y by value but not linked to it, so the two have to be changed
    /// together to keep the boat on the surface.
    /// </summary>
    const float WATER_Y = -1.5f;
    // Just under the see-through surface, the biggest fish's back at it.
    const float SCHOOL_Y = -1.74f;
    const float FIRST_BAND_Z = -7.5f;
    /// <summary>
    /// Must stay above twice LOOP_HALF_WIDTH. At 6, the control points of id 0 span z -6 to -9 and
    /// those of id 1 span -12 to -15, leaving 3 units of open water between them.
    /// </summary>
    const float BAND_SPACING = 6f;
    const float LOOP_HALF_WIDTH = 1.5f;
    // The loop crosses the middle of the school only, so its far ends keep their fish.
    const float LOOP_STRAIGHT = 7f;
    const float LOOP_REACH = 10f;
    const float CRANE_HEIGHT = 7.4f;
    /// <summary>
    /// Distance from the pillar's axis to the wire and hook. The arm's box runs from z 0.6 to -3.4,
    /// so it ends 0.2 past the wire.
    /// </summary>
    const float ARM_REACH = 3.2f;
    /// <summary>
    /// Shared by the trigger box and the ropes, so moving it shifts the catch area and the visible
    /// bag together.
    /// </summary>
    static readonly Vector3 NetCentre = new(0, 0, -0.4f);

    /// <summary>
    /// The order matters: the path must have its points before the boat and net are placed by them,
    /// and the boat must exist before the net can take its stern.
    /// </summary>
    public static void Build(Node wharf, int id)
    {
        float band = FIRST_BAND_Z - BAND_SPACING * id;
        BuildDeck(wharf);
        BuildCrane(wharf);
        var path = BuildPath(wharf, band);
        var stern = BuildShip(wharf, id, path.GetControlPoint(0));
        // One unit behind the boat's start and 0.24 below the surface, which is the school's
        // depth. For id 0 that is (-1, -1.74, -6).
        BuildNet(wharf, stern, path.GetControlPoint(0) + new Vector3(-1f, SCHOOL_Y - WATER_Y, 0));
        BuildSchool(wharf, band);
        new Node("Fishes", wharf);
    }

    // Planks across the pier, posts at its corners and bollards for the boat's lines.
    static void BuildDeck(Node wharf)
    {
        var deck = new Node("Planks", wharf);
        for (float z = -4.75f; z < 1f; z += 0.5f)
            Shapes.Add(deck, MeshShape.Box, new Vector3(4.9f, 0.03f, 0.08f), Palette.HullBottom, new Vector3(0, -0.09f, z));
        foreach (float x in new[] { -2.3f, 2.3f })
            foreach (float z in new[] { -4.8f, 0.8f })
                Shapes.Add(deck, MeshShape.Cylinder, new Vector3(0.35f, 1.6f, 0.35f), Palette.Wood, new Vector3(x, -0.8f, z));
        foreach (float x in new[] { -1.6f, 0.2f })
            Shapes.Add(deck, MeshShape.Cylinder, new Vector3(0.25f, 0.3f, 0.25f), Palette.MachineDark, new Vector3(x, 0.05f, -4.7f));
        deck.Static = true;
    }

    static void BuildCrane(Node wharf)
    {
        // The pillar stands still; what turns on it does not.
        var crane = new Node("diaoji01", wharf) { LocalPosition = new Vector3(1.7f, -0.1f, -4.2f), Static = true };
        crane.AddComponent<CraneCom>();
        Shapes.Add(crane, MeshShape.Cylinder, new Vector3(0.45f, CRANE_HEIGHT, 0.45f), Palette.Crane, new Vector3(0, CRANE_HEIGHT / 2, 0));
        // Sits at the top of the pillar, so turning this node swings the arm, counterweight, wire
        // and hook together about the pillar's axis.
        var turning = new Node("zhuan", crane) { LocalPosition = new Vector3(0, CRANE_HEIGHT, 0) };
        Shapes.Add(turning, MeshShape.Box, new Vector3(0.8f, 0.6f, 0.8f), Palette.Crane);
        Shapes.Part(turning, "Arm", MeshShape.Box, new Vector3(0, 0.1f, -ARM_REACH / 2 + 0.2f), new Vector3(0.3f, 0.3f, ARM_REACH + 0.8f), Palette.Crane);
        Shapes.Part(turning, "Counterweight", MeshShape.Box, new Vector3(0, 0, 0.8f), new Vector3(0.7f, 0.5f, 0.6f), Palette.MachineDark);
        // The wire hangs from its pivot, so stretching it vertically lowers its end.
        var wire = new Node("xian", turning) { LocalPosition = new Vector3(0, 0, -ARM_REACH) };
        Shapes.Add(wire, MeshShape.Cylinder, new Vector3(0.04f, 1f, 0.04f), Palette.Wire, new Vector3(0, -0.5f, 0));
        // Marks the wire's lower end. As a child of the wire it follows the stretch: a vertical
        // scale of 3 puts it 3 units below the pivot.
        new Node("bottom", wire) { LocalPosition = new Vector3(0, -1f, 0) };
        // Hangs beside the wire rather than under it in the tree, so stretching the wire neither
        // distorts nor lowers the hook; whatever lowers the wire has to move the hook too.
        var hook = Shapes.Part(turning, "gouzi", MeshShape.Box, new Vector3(0, -1.15f, -ARM_REACH), new Vector3(0.3f, 0.25f, 0.3f), Palette.MachineDark);
        Shapes.Part(hook, "Tip", MeshShape.Box, new Vector3(0, -0.22f, 0.06f), new Vector3(0.06f, 0.2f, 0.18f), Palette.Wire);
    }

    // A loop through the school and back, starting in front of the wharf heading up the harbour.
    static SplinePath BuildPath(Node wharf, float band)
    {
        float inner = band + LOOP_HALF_WIDTH, outer = band - LOOP_HALF_WIDTH;
        var path = new Node("shipSpline", wharf).AddComponent<SplinePath>();
        // Joins the last point back to the first, so the list below does not repeat its start.
        path.Closed = true;
        // The order sets the sailing direction: towards +x on the inner side, back towards -x on
        // the outer. Point 0 must stay the start, since Build places the boat and net by it.
        path.SetControlPoints(new[]
        {
            new Vector3(0, WATER_Y, inner),
            new Vector3(LOOP_STRAIGHT, WATER_Y, inner),
            new Vector3(LOOP_REACH, WATER_Y, band),
            new Vector3(LOOP_STRAIGHT, WATER_Y, outer),
            new Vector3(0, WATER_Y, outer),
            new Vector3(-LOOP_STRAIGHT, WATER_Y, outer),
            new Vector3(-LOOP_REACH, WATER_Y, band),
            new Vector3(-LOOP_STRAIGHT, WATER_Y, inner),
        });
        return path;
    }

    /// <summary>
    /// Returns the stern node for the net to follow. The yaw of 90 degrees turns the bow from +z to
    /// +x, in line with the path's first leg.
    /// </summary>
    static Node BuildShip(Node wharf, int id, Vector3 start)
    {
        var ship = new Node("ship", wharf) { LocalPosition = start, LocalEulerAngles = new Vector3(0, 90, 0) };
        var follower = ship.AddComponent<PathFollower>();
        follower.AutoStart = true;
        follower.FollowRotation = true;
        follower.Wrap = PathWrap.Loop;
        ship.AddComponent<ShipCom>();
        // Hull in two tiers narrowing to the bow, a wheelhouse aft, a mast with a boom forward.
        Shapes.Add(ship, MeshShape.Box, new Vector3(1.3f, 0.5f, 2.6f), Palette.Hull, new Vector3(0, 0.25f, -0.2f));
        Shapes.Add(ship, MeshShape.Box, new Vector3(1.0f, 0.22f, 2.7f), Palette.HullBottom, new Vector3(0, -0.02f, -0.15f));
        Shapes.Add(ship, MeshShape.Box, new Vector3(1.36f, 0.08f, 2.66f), Palette.Deck, new Vector3(0, 0.5f, -0.2f));
        Shapes.Part(ship, "Bow", MeshShape.Box, new Vector3(0, 0.3f, 1.3f), new Vector3(0.85f, 0.56f, 0.5f), Palette.Hull);
        Shapes.Part(ship, "Prow", MeshShape.Box, new Vector3(0, 0.32f, 1.62f), new Vector3(0.4f, 0.5f, 0.3f), Palette.Hull);
        Shapes.Part(ship, "Deck", MeshShape.Box, new Vector3(0, 0.56f, 0), new Vector3(1.15f, 0.06f, 2.8f), Palette.Wood);
        var cabin = Shapes.Part(ship, "Cabin", MeshShape.Box, new Vector3(0, 0.95f, -0.6f), new Vector3(0.95f, 0.75f, 0.9f), Palette.Deck);
        Shapes.Add(cabin, MeshShape.Box, new Vector3(0.98f, 0.18f, 0.6f), Palette.Opening, new Vector3(0, 0.12f, 0.18f));
        Shapes.Add(cabin, MeshShape.Box, new Vector3(1.1f, 0.08f, 1.05f), Palette.Roof, new Vector3(0, 0.42f, 0));
        Shapes.Part(ship, "Mast", MeshShape.Cylinder, new Vector3(0, 1.6f, 0.5f), new Vector3(0.1f, 2.2f, 0.1f), Palette.Wood);
        Shapes.Part(ship, "Boom", MeshShape.Box, new Vector3(0, 1.3f, 0.9f), new Vector3(0.07f, 0.07f, 0.9f), Palette.Wood);
        Shapes.Part(ship, "Flag", MeshShape.Box, new Vector3(0, 2.55f, 0.7f), new Vector3(0.03f, 0.25f, 0.38f), Palette.Beacon);
        var stern = new Node("Stern", ship) { LocalPosition = new Vector3(0, 0, -1.6f) };
        // Set for the sailing boat; Move and Pause retune them.
        AddFoam(ship, "Wake", new Vector3(0, 0.05f, -1.6f), new Vector3(0, 180, 0), 0.3f, 1.2f, 25f, 1 + 2 * id);
        // Wake seeds are odd and spray seeds even, 1 and 2 for id 0, 3 and 4 for id 1, so emitters
        // on different wharves do not repeat one another's pattern.
        AddFoam(ship, "Spray", new Vector3(0, 0.2f, 1.8f), new Vector3(-30, 0, 0), 0.15f, 0.5f, 35f, 2 + 2 * id);
        return stern;
    }

    static void AddFoam(Node ship, string name, Vector3 position, Vector3 euler, float size, float lifetime, float spread, int seed)
    {
        var emitter = new Node(name, ship) { LocalPosition = position, LocalEulerAngles = euler }.AddComponent<ParticleEmitter>();
        emitter.StartSpeed = 3f;
        emitter.EmissionRate = 48f;
        emitter.StartSize = size;
        emitter.Lifetime = lifetime;
        emitter.SpreadAngle = spread;
        emitter.StartColor = Palette.Foam;
        // At 48 a second, the wake's 1.2 second lifetime keeps about 58 particles alive and the
        // spray's 0.5 about 24, both under this cap. Raising rate or lifetime needs a check
        // against it.
        emitter.MaxParticles = 80;
        emitter.Seed = seed;
    }

    // An open bag of rope behind the boat; its trigger box is where caught fish settle.
    static void BuildNet(Node wharf, Node stern, Vector3 position)
    {
        var net = new Node("FishingNet", wharf) { LocalPosition = position, LocalEulerAngles = new Vector3(0, 90, 0) };
        var trigger = net.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = NetCentre;
        // Reaches 1.3 to each side, just inside the side ropes at 1.35, and matches the bag's
        // depth from back to front.
        trigger.Size = new Vector3(2.6f, 1f, 1.6f);
        net.AddComponent<FishingNetCom>().TargetTrans = stern;

        float left = -1.35f, right = 1.35f, back = NetCentre.Z - 0.8f, front = NetCentre.Z + 0.8f, floor = -0.3f, top = 0.8f;
        Shapes.Part(net, "Floor", MeshShape.Plane, new Vector3(0, floor, NetCentre.Z), new Vector3(right - left, 1f, front - back), Palette.Net);
        foreach (float y in new[] { 0.25f, top })
        {
            Rope(net, new Vector3(left, y, NetCentre.Z), new Vector3(0.05f, 0.05f, front - back));
            Rope(net, new Vector3(right, y, NetCentre.Z), new Vector3(0.05f, 0.05f, front - back));
            Rope(net, new Vector3(0, y, back), new Vector3(right - left, 0.05f, 0.05f));
        }
        // The front gets a top rope but no lower one, which leaves the mouth open on the side
        // facing the boat.
        Rope(net, new Vector3(0, top, front), new Vector3(right - left, 0.05f, 0.05f));
        foreach (float x in new[] { left, -0.45f, 0.45f, right })
            Rope(net, new Vector3(x, (floor + top) / 2, back), new Vector3(0.05f, top - floor, 0.05f));
        foreach (float x in new[] { left, right })
            Rope(net, new Vector3(x, (floor + top) / 2, front), new Vector3(0.05f, top - floor, 0.05f));
    }

    static void Rope(Node net, Vector3 position, Vector3 size) => Shapes.Part(net, "Rope", MeshShape.Box, position, size, Palette.Net);

    static void BuildSchool(Node wharf, float band)
    {
        var school = new Node("FishController", wharf);
        // The school's place is split in two: this field carries only the depth, while the child
        // node below carries the band's z, -13.5 for id 1.
        school.AddComponent<FishController>()._defaultPos = new Vector3(0, SCHOOL_Y, 0);
        new Node("defaultPos", school) { LocalPosition = new Vector3(0, 0, band) };
    }
}
