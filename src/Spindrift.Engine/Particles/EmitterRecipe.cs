namespace Spindrift.Engine.Particles;

internal sealed class EmitterRecipe
{
    /// <summary>Pictures to draw particles with, one chosen at random per particle.</summary>
    public List<string> Pictures { get; set; } = [];

    /// <summary>Particles at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while the emitter runs.</summary>
    public float Rate { get; set; }

    /// <summary>How long the emitter makes particles; the effect ends when the last particle dies.</summary>
    public float Duration { get; set; } = 0.5f;

    public float Delay { get; set; }

    /// <summary>Where the emitter sits relative to its node, so that one effect can burst in several places.</summary>
    public float[] Offset { get; set; } = [0, 0];

    public bool Loop { get; set; }

    public float[] Life { get; set; } = [0.6f, 1f];

    public float[] Speed { get; set; } = [100, 200];

    /// <summary>Direction of travel and its spread either side.</summary>
    public float Angle { get; set; } = 90;

    public float Spread { get; set; } = 180;

    /// <summary>Particles start within this radius of the emitter.</summary>
    public float Radius { get; set; }

    /// <summary>Canvas units a second squared; negative pulls down.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Picture size in canvas units, at the start and at the end of life.</summary>
    public float[] Size { get; set; } = [24, 24];

    public float[] SizeEnd { get; set; } = [];

    public float[] Spin { get; set; } = [0, 0];

    /// <summary>Turns a second about the particle's own upright axis: coins tumble, paper flutters.</summary>
    public float[] Flip { get; set; } = [0, 0];

    /// <summary>Particles start unturned, for pictures that must read the right way up, such as a reward's icon.</summary>
    public bool Upright { get; set; }

    /// <summary>Particles stay where they were made when the node moves, so a moving emitter leaves a trail.</summary>
    public bool Trail { get; set; }

    /// <summary>Alpha at the start, in the middle and at the end of life.</summary>
    public float[] Alpha { get; set; } = [1, 1, 0];

    /// <summary>Tint at the start and at the end, as hex colours.</summary>
    public string[] Tint { get; set; } = ["FFFFFF"];
}
