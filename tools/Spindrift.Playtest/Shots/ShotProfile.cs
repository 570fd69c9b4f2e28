using Spindrift.Game.Interface.Hud;

namespace Spindrift.Playtest.Shots;

/// <summary>A player for pictures: a name with an accented letter stored escaped, as the backend keeps it.</summary>
internal sealed class ShotProfile : IPlayerProfile
{
    public string PlayerId => "6f1c2a9e04b7d3";

    public void GetDisplayName(Action<string> answer) => answer("Jo\\u00e3o Marinheiro");
}
