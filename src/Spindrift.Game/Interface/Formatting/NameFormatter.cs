namespace Spindrift.Game.Interface.Formatting;

/// <summary>Shortens a display name to its first word and the initial of the second: "John Smith" → "John S.".</summary>
public static class NameFormatter
{
    public static string SupressLastName(string name)
    {
        if (!name.Contains(' ', StringComparison.Ordinal))
            return name;
        var words = name.Split(' ');
        if (words.Length < 2)
            return name;
        return words[1].Length > 1 ? name[..(words[0].Length + 2)] + "." : words[0] + " " + words[1];
    }
}
