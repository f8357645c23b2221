using System.Collections.Immutable;
using System.Numerics;

namespace SeafoodPlant.Content;

/// <summary>
/// The shape of the main belt: four parallel lanes joined by hairpins at 58, 83.1 and 109.9, where
/// each machine's in- and out-distances meet, so every machine stands between the lane its worker
/// takes raw crates from and the next lane, where the processed crate goes back on.
/// </summary>
public static class LineLayout
{
    public const float LANE_GAP = 6f;
    const float TURN_RADIUS = LANE_GAP / 2f;
    static readonly float HalfTurn = MathF.PI * TURN_RADIUS / 2f;

    /// <summary>Distances of the hairpins' middles along the main belt.</summary>
    public static readonly ImmutableArray<float> Hairpins = [58f, 83.1f, 109.9f];

    /// <summary>The main belt's length: its end lies a little past the last out-distance, 128.8.</summary>
    public const float MAIN_LENGTH = 130f;

    /// <summary>Control points of the main belt, from its start at the origin.</summary>
    public static List<Vector3> MainRail()
    {
        var points = new List<Vector3>();
        float x = 0, z = 0, dir = 1, travelled = 0;
        points.Add(Vector3.Zero);
        for (int lane = 0; lane <= Hairpins.Length; lane++)
        {
            float laneEnd = lane < Hairpins.Length ? Hairpins[lane] - HalfTurn : MAIN_LENGTH;
            float straight = laneEnd - travelled;
            // A point a little before each lane's end keeps the curve straight into the turn.
            x += dir * (straight - 1f);
            points.Add(new Vector3(x, 0, z));
            x += dir;
            points.Add(new Vector3(x, 0, z));
            travelled = laneEnd;
            if (lane == Hairpins.Length) break;
            AddTurn(points, x, z, dir);
            z += LANE_GAP;
            dir = -dir;
            travelled += 2 * HalfTurn;
        }
        return points;
    }

    static void AddTurn(List<Vector3> points, float x, float z, float dir)
    {
        const int steps = 6;
        var centre = new Vector3(x, 0, z + TURN_RADIUS);
        for (int i = 1; i <= steps; i++)
        {
            float a = MathF.PI * i / steps; // from -z round to +z on the outer side
            points.Add(centre + new Vector3(dir * MathF.Sin(a) * TURN_RADIUS, 0, -MathF.Cos(a) * TURN_RADIUS));
        }
    }

    /// <summary>The world point of a distance along the main belt, on the lane geometry above.</summary>
    public static Vector3 PointOnMain(float distance)
    {
        float x = 0, z = 0, dir = 1, travelled = 0;
        for (int lane = 0; lane <= Hairpins.Length; lane++)
        {
            float laneEnd = lane < Hairpins.Length ? Hairpins[lane] - HalfTurn : MAIN_LENGTH;
            if (distance <= laneEnd || lane == Hairpins.Length)
                return new Vector3(x + dir * (distance - travelled), 0, z);
            x += dir * (laneEnd - travelled);
            travelled = laneEnd + 2 * HalfTurn;
            if (distance < travelled)
            {
                float a = (distance - laneEnd) / TURN_RADIUS;
                return new Vector3(x + dir * MathF.Sin(a) * TURN_RADIUS, 0, z + TURN_RADIUS - MathF.Cos(a) * TURN_RADIUS);
            }
            z += LANE_GAP;
            dir = -dir;
        }
        return new Vector3(x, 0, z);
    }
}
