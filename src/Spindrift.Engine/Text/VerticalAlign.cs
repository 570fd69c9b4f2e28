namespace Spindrift.Engine.Text;

public enum VerticalAlign
{
    /// <summary>The first line's ascent touches the top of the box.</summary>
    Top,

    /// <summary>The span from the first line's cap height to the last line's baseline is centred, as the eye reads it.</summary>
    Middle,

    /// <summary>The last line's descent touches the bottom of the box.</summary>
    Bottom,
}
