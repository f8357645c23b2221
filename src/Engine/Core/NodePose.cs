using System.Numerics;

namespace SeafoodPlant.Engine;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    // A dirty node's descendants are all dirty too, so marking can stop at the first dirty node.
    bool poseDirty = true;
    // Counts the world matrices worked out, so a cache of a pose can tell it is still current.
    int poseVersion;
    // Worked out on demand and kept while the pose stamp holds: followers and tweens write world
    // poses under the same parents every frame.
    Quaternion worldRotation;
    int worldRotationVersion;
    Matrix4x4 inverseWorldMatrix;
    int inverseWorldVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            rectTransform?.FollowLocalPosition(value);
            MarkPoseDirty();
        }
    }

    /// <summary>The rectangle transform of this node, if it has one: its anchors place the node.</summary>
    public RectTransform? RectTransform => rectTransform;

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
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent != null ? local * parent.WorldMatrix : local;
                poseDirty = false;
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

    Matrix4x4 InverseWorldMatrix
    {
        get
        {
            int version = PoseStamp;
            if (inverseWorldVersion != version)
            {
                inverseWorldMatrix = Inverse(worldMatrix);
                inverseWorldVersion = version;
            }
            return inverseWorldMatrix;
        }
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

    void MarkPoseDirty()
    {
        if (poseDirty) return;
        poseDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkPoseDirty();
    }

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    internal void CopyPoseFrom(Node other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkPoseDirty();
    }
}
