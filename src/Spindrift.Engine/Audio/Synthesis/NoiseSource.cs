namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>White noise from a seeded xorshift generator, so every render of a sound is identical.</summary>
internal struct NoiseSource(int seed)
{
    private uint _state = (uint)seed * 2_654_435_761u | 1u;

    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }
}
