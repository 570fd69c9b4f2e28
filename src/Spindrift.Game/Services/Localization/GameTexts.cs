using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Services;

/// <summary>The game's text documents as the service packages see them; their own text files are not needed.</summary>
public sealed class GameTexts : ILocalization
{
    public void AddLocalizationStrings(IReadOnlyList<string> files) { }

    public string Get(string key) => Localization.GetText(key);
}
