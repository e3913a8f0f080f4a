using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The game is flat, so rotation is
/// an angle in degrees about the z axis; z only orders depth and is never rotated or scaled in the plane.
/// World values are derived from the parent chain on every read, so a re-parented object is never stale.
/// </summary>
public class Transform
{
    private Vector3 m_localPosition;
    private float m_localRotation;
    private Vector3 m_localScale = Vector3.One;

    protected internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            OnChanged();
        }
    }

    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = value;
            OnChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            OnChanged();
        }
    }

    public Vector3 Position
    {
        get
        {
            Transform? parent = Parent;
            return parent is null ? m_localPosition : parent.TransformPoint(m_localPosition);
        }
        set
        {
            Transform? parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + m_localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales up the parent chain; exact unless a rotated parent scales unevenly.</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * m_localScale : m_localScale;

    /// <summary>The matrix that maps this object's local plane to the world plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Matrix3x2 local = Matrix3x2.CreateScale(m_localScale.X, m_localScale.Y)
                * Matrix3x2.CreateRotation(m_localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(m_localPosition.X, m_localPosition.Y);
            return Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector2 plane = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(plane, Position.Z + (local.Z * LossyScale.Z));
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse))
        {
            // A zero scale collapses the plane; every world point maps to the local origin.
            return Vector3.Zero;
        }

        Vector2 plane = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        float scaleZ = LossyScale.Z;
        return new Vector3(plane, scaleZ == 0f ? 0f : (world.Z - Position.Z) / scaleZ);
    }

    /// <summary>Called after any local value changes; layout-aware transforms react here.</summary>
    protected virtual void OnChanged()
    {
    }

    /// <summary>
    /// Called after the object moved to another parent keeping its local values, so a transform whose
    /// local position derives from its parent (a UI rectangle) can place itself against the new one.
    /// </summary>
    protected internal virtual void OnParentChanged()
    {
    }
}
