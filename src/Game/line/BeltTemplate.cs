using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>What both belts do with their slot template ("Cube").</summary>
internal static class BeltTemplate
{
    /// <summary>Hides the template and makes its follower wait on the belt's path.</summary>
    public static void Prepare(Node template, SplinePath path, float speed)
    {
        var renderer = template.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
        var follower = template.GetComponent<PathFollower>() ?? throw new InvalidOperationException($"Slot template '{template.Name}' has no path follower");
        follower.AutoStart = false;
        follower.Path = path;
        follower.Speed = speed;
        follower.FollowRotation = true;
    }

    /// <summary>The template's world-space scale along its forward (z) axis.</summary>
    public static float LengthAlongZ(Node template)
    {
        var m = template.WorldMatrix;
        return new Vector3(m.M31, m.M32, m.M33).Length();
    }

    public static EmptyCasesCom CloneSlot(Node template, int id)
    {
        var clone = Node.Instantiate(template, template.Parent);
        var slot = clone.GetComponent<EmptyCasesCom>() ?? throw new InvalidOperationException($"Slot template '{template.Name}' has no EmptyCasesCom");
        slot.Init(id);
        return slot;
    }
}
