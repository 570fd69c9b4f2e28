namespace Spindrift.Game.Interface.Hud;

/// <summary>The player as the menus show them: the display name as stored (escapes written out) and the backend id.</summary>
public interface IPlayerProfile
{
    void GetDisplayName(Action<string> answer);

    string PlayerId { get; }
}
