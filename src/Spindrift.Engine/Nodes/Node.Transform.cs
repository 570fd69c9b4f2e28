using System.Numerics;

namespace Spindrift.Engine;

/// <summary>
/// The transform. A node's local origin is placed at <see cref="Position"/> relative to a reference point of its
/// parent's rectangle chosen by the anchors; with anchors apart, the node stretches with its parent.
/// Rotation is in degrees about x, y and z, applied z, then x, then y.
/// </summary>
public sealed partial class Node
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, plus depth (z, away from the camera).</summary>
    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Size added to the anchored span: the whole size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchorMin { get; set; } = Centre;

    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>Where the local origin sits within the rectangle, 0 to 1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>2D shortcut for <see cref="Position"/> that keeps depth.</summary>
    public Vector2 Position2
    {
        get => new(Position.X, Position.Y);
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>Turn about the z axis, in degrees, counter-clockwise.</summary>
    public float Angle
    {
        get => Rotation.Z;
        set => Rotation = Rotation with { Z = value };
    }

    /// <summary>The rectangle's size, resolved against the parent's.</summary>
    public Vector2 Size
    {
        get
        {
            if (AnchorMin == AnchorMax)
                return SizeDelta;
            var parent = Parent?.Size ?? Vector2.Zero;
            return parent * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set
        {
            if (AnchorMin == AnchorMax)
            {
                SizeDelta = value;
                return;
            }
            var parent = Parent?.Size ?? Vector2.Zero;
            SizeDelta = value - parent * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>The rectangle in local units, around the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Position of the local origin in the parent's units.</summary>
    public Vector3 LocalOrigin
    {
        get
        {
            if (Parent is null)
                return Position;
            var parentRect = Parent.Rect;
            var span = AnchorMax - AnchorMin;
            var anchorX = parentRect.X + parentRect.Width * (AnchorMin.X + span.X * Pivot.X);
            var anchorY = parentRect.Y + parentRect.Height * (AnchorMin.Y + span.Y * Pivot.Y);
            return new Vector3(anchorX + Position.X, anchorY + Position.Y, Position.Z);
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            const float toRadians = MathF.PI / 180f;
            var rotation =
                Matrix4x4.CreateRotationZ(Rotation.Z * toRadians)
                * Matrix4x4.CreateRotationX(Rotation.X * toRadians)
                * Matrix4x4.CreateRotationY(Rotation.Y * toRadians);
            return Matrix4x4.CreateScale(Scale) * rotation * Matrix4x4.CreateTranslation(LocalOrigin);
        }
    }

    /// <summary>Local to world, row vectors: world = local × matrix.</summary>
    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            var parentInverse = ParentInverse();
            var local = Vector3.Transform(value, parentInverse);
            Position += local - LocalOrigin;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Stretches the node over its parent's whole rectangle, with optional insets.</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Centre;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector3((left - right) / 2, (bottom - top) / 2, Position.Z);
        return this;
    }

    private Matrix4x4 ParentInverse() =>
        Parent is not null && Matrix4x4.Invert(Parent.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private void SetWorldMatrix(Matrix4x4 world)
    {
        var local = world * ParentInverse();
        if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
            return;
        Scale = scale;
        Rotation = ToEulerDegrees(rotation);
        var origin = LocalOrigin;
        Position += translation - origin;
    }

    private static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of the z-x-y composition used by LocalMatrix; exact for the common case of a turn about z.
        var m = Matrix4x4.CreateFromQuaternion(q);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y,
            z;
        if (MathF.Abs(m.M32) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        const float toDegrees = 180f / MathF.PI;
        return new Vector3(x * toDegrees, y * toDegrees, z * toDegrees);
    }
}
