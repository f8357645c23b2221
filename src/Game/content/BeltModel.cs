using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A belt you can see: laid in short pieces along the belt's path, each a dark surface between two
/// raised side rails with a roller below, standing on legs every few pieces; light slats ride the
/// path at the belt's speed so the surface visibly moves.
/// </summary>
public static class BeltModel
{
    const float PIECE = 1f;
    const float SLAT_GAP = 2f;
    const float SPEED = 2f;
    const int LEG_EVERY = 3;
    // The yard's paving lies this far below the belt's surface.
    const float FLOOR = -0.7f;

    public static void Build(Node belt, SplinePath path)
    {
        path.FinishSetup();
        var model = new Node("Model", belt);
        int pieces = (int)MathF.Ceiling(path.Length / PIECE);
        for (int i = 0; i < pieces; i++)
        {
            float d = Math.Min((i + 0.5f) * PIECE, path.Length);
            path.GetPoseAtDistance(d, out var position, out var rotation);
            var piece = new Node("Piece", model) { WorldPosition = position, WorldRotation = rotation };
            Shapes.Add(piece, MeshShape.Box, new Vector3(1.7f, 0.14f, PIECE * 1.05f), Palette.BeltSurface, new Vector3(0, -0.1f, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.18f, 0.32f, PIECE * 1.05f), Palette.BeltFrame, new Vector3(-0.94f, -0.08f, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.18f, 0.32f, PIECE * 1.05f), Palette.BeltFrame, new Vector3(0.94f, -0.08f, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.2f, 0.06f, PIECE * 1.05f), Palette.Rail, new Vector3(-0.94f, 0.1f, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.2f, 0.06f, PIECE * 1.05f), Palette.Rail, new Vector3(0.94f, 0.1f, 0));
            var roller = new Node("Roller", piece) { LocalPosition = new Vector3(0, -0.3f, 0), LocalEulerAngles = new Vector3(0, 0, 90) };
            Shapes.Add(roller, MeshShape.Cylinder, new Vector3(0.26f, 1.9f, 0.26f), Palette.Steel);
            // The frame stands still; the slats below are what moves.
            piece.Static = roller.Static = true;
            if (i % LEG_EVERY != 0) continue;
            float legHeight = -0.3f - FLOOR;
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.12f, legHeight, 0.12f), Palette.BeltFrame, new Vector3(-0.8f, FLOOR + legHeight / 2, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(0.12f, legHeight, 0.12f), Palette.BeltFrame, new Vector3(0.8f, FLOOR + legHeight / 2, 0));
        }
        int slats = (int)(path.Length / SLAT_GAP);
        for (int i = 0; i < slats; i++)
        {
            var slat = new Node("Slat", model);
            Shapes.Add(slat, MeshShape.Box, new Vector3(1.6f, 0.04f, 0.25f), Palette.BeltSlat, new Vector3(0, -0.02f, 0));
            var follower = slat.AddComponent<PathFollower>();
            follower.Path = path;
            follower.Speed = SPEED;
            follower.FollowRotation = true;
            follower.Distance = i * SLAT_GAP;
            follower.Play();
        }
    }
}
