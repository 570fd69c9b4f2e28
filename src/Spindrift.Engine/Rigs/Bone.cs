using System.Numerics;

namespace Spindrift.Engine.Rigs;

/// <summary>
/// A bone of a rig, in canvas units relative to its parent, y up, degrees counter-clockwise. Its pose is set from the
/// setup pose each frame, then the clips apply; code may write it after that, in a late update.
/// </summary>
public sealed class Bone
{
    internal Bone(string name, int parent, Vector2 position, float rotation, Vector2 scale)
    {
        Name = name;
        Parent = parent;
        SetupPosition = position;
        SetupRotation = rotation;
        SetupScale = scale;
        Reset();
    }

    public string Name { get; }

    internal int Parent { get; }

    public Vector2 SetupPosition { get; }

    public float SetupRotation { get; }

    public Vector2 SetupScale { get; }

    public Vector2 Position { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>Bone to rig space, row vectors; valid after the rig's update.</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    internal Matrix3x2 Local =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180)
        * Matrix3x2.CreateTranslation(Position);

    internal void Reset()
    {
        Position = SetupPosition;
        Rotation = SetupRotation;
        Scale = SetupScale;
    }
}
