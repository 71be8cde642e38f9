using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Scenes;

// The pose of an object: local position, rotation and scale, and the world pose they make with the parent's.
public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    // Drawing blends the last two fixed-step poses of objects moved by the rules.
    Vector3 previousLocalPosition;
    Quaternion previousLocalRotation = Quaternion.Identity;
    bool blend;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEuler
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                world = Parent == null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        var q = Angles.Euler(eulerDegrees);
        if (inWorld) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Angles.LookRotation(target - Position, up);

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Marks an object as moved by fixed steps: drawing then blends its last two stepped local poses,
    /// so that motion at 50 Hz looks smooth at any frame rate.
    /// </summary>
    public bool BlendPoses
    {
        get => blend;
        set
        {
            blend = value;
            previousLocalPosition = localPosition;
            previousLocalRotation = localRotation;
            if (value) World?.TrackBlended(this);
        }
    }

    /// <summary>Drops the blend from the last step, as after a jump that must not be drawn as a streak.</summary>
    public void SnapBlend()
    {
        previousLocalPosition = localPosition;
        previousLocalRotation = localRotation;
    }

    internal void RememberStepPose()
    {
        previousLocalPosition = localPosition;
        previousLocalRotation = localRotation;
    }

    /// <summary>Where this frame draws the object: between its last two fixed steps when it blends them.</summary>
    public Vector3 DrawnPosition => World == null ? Position : BlendedMatrix(World.Clock.BlendFactor).Translation;

    /// <summary>The world matrix for drawing, between the last two fixed steps by <paramref name="t"/>.</summary>
    public Matrix4x4 BlendedMatrix(float t)
    {
        var parent = Parent == null ? Matrix4x4.Identity : Parent.BlendedMatrix(t);
        if (!blend)
            return Parent == null ? WorldMatrix : LocalMatrix() * parent;
        var pos = Vector3.Lerp(previousLocalPosition, localPosition, t);
        var rot = Quaternion.Slerp(previousLocalRotation, localRotation, t);
        var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos);
        return m * parent;
    }

    Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    internal void MarkDirty()
    {
        // A dirty object's descendants are all dirty already: each clean one cleaned its parents.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }
}
