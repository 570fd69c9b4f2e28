using Spindrift.Protocol.Events.Player;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The facade over the player's record on the backend: one operation per server event, each sent as its typed
/// request and read as its typed answer (<c>Spindrift.Protocol.Events</c>). A success callback gets the answer's
/// records in a fixed order; an error callback gets the backend's error text, and without one an error takes the
/// request sender's failure path. The facade keeps nothing.
/// </summary>
public static partial class UserDB
{
    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    /// <summary>The path of one resource in the stored player, as the by-path events name it.</summary>
    private static string Path(UserResourcesKey resource) => nameof(PlayerRecord.UserResources) + "." + resource;
}
