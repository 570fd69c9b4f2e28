namespace Spindrift.Game.Interface.Settings;

/// <summary>The player id as a person reads it out to support: capitals in groups of four.</summary>
public static class PlayerIdText
{
    private const int Group = 4;

    public static string Readable(string id)
    {
        var upper = id.Trim().ToUpperInvariant();
        return string.Join(' ', upper.Chunk(Group).Select(group => new string(group)));
    }
}
