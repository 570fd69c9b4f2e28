using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Pets;

/// <summary>The pets' texts that carry a value: the text of a key with the value put in for its "{0}".</summary>
public static class PetTexts
{
    public static string With(string key, object value) => Put(Localization.GetText(key), value);

    public static string Put(string text, object value) =>
        text.Replace(
            "{0}",
            Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        );
}
