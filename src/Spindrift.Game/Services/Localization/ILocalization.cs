namespace Spindrift.Game.Services;

/// <summary>The texts the service packages ask for, without knowing the game's text service.</summary>
public interface ILocalization
{
    void AddLocalizationStrings(IReadOnlyList<string> files);

    string Get(string key);
}
