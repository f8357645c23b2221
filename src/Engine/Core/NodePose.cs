using System.Numerics;
using System.Runtime.CompilerServices;

namespace SeafoodPlant.Engine;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    // A dirty node's descendants are all dirty too, so marking can stop at the first dirty node.
    bool poseDirty = true;
    // How many children are not dirty: marking a node dirty visits its children only while some
    // are not (a net towing a hundred caught fish nobody looks at visits none of them).
    int cleanChildren;
    // Counts the world matrices worked out, so a cache of a pose can tell it is still current.
    int poseVersion;
    // Worked out on demand and kept while the pose stamp holds: followers and tweens write world
    // poses under the same parents every frame.
    Quaternion worldRotation;
    int worldRotationVersion;
    Matrix4x4 inverseWorldMatrix;
    bool invertible;
    int inverseWorldVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            uiRect?.FollowLocalPosition(value);
            MarkPoseDirty();
        }
    }

    /// <summary>The rectangle transform of this node, if it has one: its anchors place the node.</summary>
    public UiRect? UiRect => uiRect;

    internal void SetLocalPositionFromRect(Vector3 value)
    {
        localPosition = value;
        MarkPoseDirty();
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkPoseDirty(); }
    }

    /// <summary>Sets a rotation already known to be of unit length, as clips make them.</summary>
    internal void SetLocalRotationUnit(Quaternion value)
    {
        localRotation = value;
        MarkPoseDirty();
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkPoseDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (poseDirty)
            {
                // Scale, then rotate, then move: the rotation's rows scaled, the position as the last row.
                var local = Matrix4x4.CreateFromQuaternion(localRotation);
                local.M11 *= localScale.X; local.M12 *= localScale.X; local.M13 *= localScale.X;
                local.M21 *= localScale.Y; local.M22 *= localScale.Y; local.M23 *= localScale.Y;
                local.M31 *= localScale.Z; local.M32 *= localScale.Z; local.M33 *= localScale.Z;
                local.Translation = localPosition;
                worldMatrix = parent != null ? local * parent.WorldMatrix : local;
                poseDirty = false;
                if (parent != null) parent.cleanChildren++;
                poseVersion++;
            }
            return worldMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.InverseWorldMatrix);
    }

    public Quaternion WorldRotation
    {
        get
        {
            if (parent == null) return localRotation;
            int version = PoseStamp;
            if (worldRotationVersion != version)
            {
                worldRotation = Quaternion.Normalize(parent.WorldRotation * localRotation);
                worldRotationVersion = version;
            }
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.WorldRotation) * value;
    }

    // The identity when the world matrix has no inverse (a node scaled flat).
    Matrix4x4 InverseWorldMatrix
    {
        get
        {
            TryGetInverseWorldMatrix(out var inverse);
            return inverse;
        }
    }

    /// <summary>The inverse of the world matrix, kept while the pose holds; false when there is none.</summary>
    internal bool TryGetInverseWorldMatrix(out Matrix4x4 inverse)
    {
        int version = PoseStamp;
        if (inverseWorldVersion != version)
        {
            invertible = Matrix4x4.Invert(worldMatrix, out inverseWorldMatrix);
            if (!invertible) inverseWorldMatrix = Matrix4x4.Identity;
            inverseWorldVersion = version;
        }
        inverse = inverseWorldMatrix;
        return invertible;
    }

    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(WorldRotation);
        set => WorldRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, InverseWorldMatrix);

    void SetWorldMatrix(Matrix4x4 world)
    {
        var local = parent == null ? world : world * parent.InverseWorldMatrix;
        if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
        {
            localScale = s;
            localRotation = Quaternion.Normalize(r);
            localPosition = t;
        }
        else localPosition = local.Translation;
    }

    /// <summary>
    /// Changes each time the world pose may have changed; reading it brings the pose up to date
    /// first, so an unchanged stamp means an unchanged world matrix and world rotation.
    /// </summary>
    internal int PoseStamp
    {
        get
        {
            if (poseDirty) _ = WorldMatrix;
            return poseVersion;
        }
    }

    // Most writes find the node dirty already (nothing read its pose since the last one), so that
    // test is made at the caller, without a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void MarkPoseDirty()
    {
        if (!poseDirty) MarkSubtreeDirty();
    }

    void MarkSubtreeDirty()
    {
        poseDirty = true;
        if (parent != null) parent.cleanChildren--;
        for (int i = 0; i < children.Count && cleanChildren > 0; i++) children[i].MarkPoseDirty();
    }

    // Every change of parent goes through here, so that each parent's count of clean children holds.
    void ChangeParent(Node? newParent)
    {
        if (!poseDirty)
        {
            if (parent != null) parent.cleanChildren--;
            if (newParent != null) newParent.cleanChildren++;
        }
        parent = newParent;
    }

    internal void CopyPoseFrom(Node other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkPoseDirty();
    }
}
