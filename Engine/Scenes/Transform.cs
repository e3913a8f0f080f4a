using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The game is flat, so rotation is
/// an angle in degrees about the z axis; z only orders depth and is never rotated or scaled in the plane.
/// World values are worked out from the parent chain when first read after a change of this transform, of
/// one above it or of its parent, and kept until the next such change: every frame reads them for every
/// sprite, and most objects stand still.
/// </summary>
public class Transform
{
    private Vector3 m_localPosition;
    private float m_localRotation;
    private Vector3 m_localScale = Vector3.One;

    // Stale here means stale below too: a transform is only brought up to date after its parent, and marking
    // one stale marks everything under it, so the mark can stop at a transform that is stale already.
    private bool m_worldStale = true;
    private Matrix3x2 m_localToWorld;
    private Vector3 m_position;
    private float m_rotation;
    private Vector3 m_lossyScale;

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
            if (!SameBits(m_localPosition, value))
            {
                m_localPosition = value;
                MarkWorldStale();
            }

            OnChanged();
        }
    }

    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => m_localRotation;
        set
        {
            if (!SameBits(m_localRotation, value))
            {
                m_localRotation = value;
                MarkWorldStale();
            }

            OnChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            if (!SameBits(m_localScale, value))
            {
                m_localScale = value;
                MarkWorldStale();
            }

            OnChanged();
        }
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return m_position;
        }
        set
        {
            Transform? parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public float Rotation
    {
        get
        {
            RefreshWorld();
            return m_rotation;
        }

        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales up the parent chain; exact unless a rotated parent scales unevenly.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return m_lossyScale;
        }
    }

    /// <summary>The matrix that maps this object's local plane to the world plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return m_localToWorld;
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

    /// <summary>Marks the world values of this transform and of everything under it to be worked out again.</summary>
    internal void MarkWorldStale()
    {
        if (m_worldStale)
        {
            return;
        }

        m_worldStale = true;
        SceneObject owner = SceneObject;
        for (int i = 0; i < owner.ChildCount; i++)
        {
            owner.GetChild(i).Transform.MarkWorldStale();
        }
    }

    /// <summary>Called after any local value is written, changed or not; layout-aware transforms react here.</summary>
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

    // Each world value is made from the parent's by the same steps a walk up the chain takes, so keeping
    // them changes no result, to the last bit.
    private void RefreshWorld()
    {
        if (!m_worldStale)
        {
            return;
        }

        Matrix3x2 local = Matrix3x2.CreateScale(m_localScale.X, m_localScale.Y)
            * Matrix3x2.CreateRotation(m_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(m_localPosition.X, m_localPosition.Y);
        if (Parent is { } parent)
        {
            m_localToWorld = local * parent.LocalToWorld;
            m_position = parent.TransformPoint(m_localPosition);
            m_rotation = parent.Rotation + m_localRotation;
            m_lossyScale = parent.LossyScale * m_localScale;
        }
        else
        {
            m_localToWorld = local;
            m_position = m_localPosition;
            m_rotation = 0f + m_localRotation;
            m_lossyScale = m_localScale;
        }

        m_worldStale = false;
    }

    // A write of the same number needs no work below. Bits rather than ==, so 0 written over -0 still counts:
    // the world values made from the two can differ in sign.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
