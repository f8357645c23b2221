using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The sea: the water to every edge of the world, rows of lighter wave crests that drift to and fro, and foam along
/// the shore that swells and ebbs. One looping clip moves them all.
/// </summary>
public static class WaterModel
{
    internal const float WATER_Y = -1.5f;
    const float SHORE_Z = YardModel.SHORE_Z;
    const float CYCLE = 6f;
    const int ROWS = 9;
    internal const float SEA_SIZE = 4000f;

    public static void Build(Node root)
    {
        // Far past anything the camera can reach, in every window shape. See-through, so the fish
        // show under its surface against the deep below; flat, so it casts no shadow.
        var sea = Shapes.Part(root, "Sea", MeshShape.Plane, new Vector3(28f, WATER_Y, 0f), new Vector3(SEA_SIZE, 1f, SEA_SIZE), Palette.Sea);
        sea.Static = true;
        sea.GetComponent<MeshRenderer>()!.CastsShadows = false;
        var waves = new Node("Waves", root);
        var clip = new AnimationClip("Swell", CYCLE, loop: true);
        for (int row = 0; row < ROWS; row++)
        {
            float z = SHORE_Z - 3f - row * 3.6f, drift = row % 2 == 0 ? 1.5f : -1.5f;
            var crest = new Node("Wave" + row, waves) { LocalPosition = new Vector3(0, WATER_Y + 0.02f, z) };
            // Broken crests: short strips with gaps, staggered from row to row; flat on the water, they cast nothing.
            for (float x = -30f + row * 1.7f; x < 90f; x += 7f)
                Shapes.Add(crest, MeshShape.Plane, new Vector3(3.2f, 1f, 0.22f), Palette.WaterLight, new Vector3(x, 0, 0)).CastsShadows = false;
            var at = crest.LocalPosition;
            clip.AddTrack(crest.Name, AnimatedProperty.LocalPosition,
                new Keyframe(0, at),
                new Keyframe(CYCLE / 2, at + new Vector3(drift, 0, 0.6f)),
                new Keyframe(CYCLE, at));
        }
        var foam = new Node("Foam", waves) { LocalPosition = new Vector3(28f, WATER_Y + 0.03f, SHORE_Z - 0.3f) };
        Shapes.Add(foam, MeshShape.Plane, new Vector3(78f, 1f, 0.6f), Palette.Foam).CastsShadows = false;
        Shapes.Add(foam, MeshShape.Plane, new Vector3(78f, 1f, 0.25f), Palette.Foam, new Vector3(0, 0, -0.7f)).CastsShadows = false;
        clip.AddTrack("Foam", AnimatedProperty.LocalScale,
            new Keyframe(0, Vector3.One), new Keyframe(CYCLE / 4, new Vector3(1f, 1f, 1.8f)),
            new Keyframe(CYCLE / 2, Vector3.One), new Keyframe(CYCLE * 3 / 4, new Vector3(1f, 1f, 1.8f)), new Keyframe(CYCLE, Vector3.One));
        var player = waves.AddComponent<ClipPlayer>();
        player.Clips.Add(clip);
        player.PlayOnStart = true;
    }
}
