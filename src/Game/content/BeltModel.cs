using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A belt you can see: a frame and a dark surface laid in short pieces along the belt's path, and
/// light slats that ride the path at the belt's speed so the surface visibly moves.
/// </summary>
public static class BeltModel
{
    const float PIECE = 1f;
    const float SLAT_GAP = 2f;
    const float SPEED = 2f;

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
            Shapes.Add(piece, MeshShape.Box, new Vector3(2.1f, 0.5f, PIECE * 1.05f), Palette.BeltFrame, new Vector3(0, -0.35f, 0));
            Shapes.Add(piece, MeshShape.Box, new Vector3(1.7f, 0.1f, PIECE * 1.05f), Palette.BeltSurface, new Vector3(0, -0.08f, 0));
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
