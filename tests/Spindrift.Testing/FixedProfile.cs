using Spindrift.Game.Interface.Hud;

namespace Spindrift.Testing;

/// <summary>A player with a set id and display name.</summary>
public sealed class FixedProfile(string id, string name) : IPlayerProfile
{
    public string PlayerId => id;

    public void GetDisplayName(Action<string> answer) => answer(name);
}
