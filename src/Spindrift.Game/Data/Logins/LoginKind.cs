namespace Spindrift.Game.Data.Logins;

/// <summary>The kind of the last successful login, as stored.</summary>
public enum LoginKind
{
    None = 0,
    Facebook = 1,
    Guest = 2,
    GooglePlayGames = 3,
    Apple = 4,
}
