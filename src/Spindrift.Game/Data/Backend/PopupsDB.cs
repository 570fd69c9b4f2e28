using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Shop;

namespace Spindrift.Game.Data.Backend;

/// <summary>The server's contextual popups, sent without the player's id.</summary>
public static class PopupsDB
{
    private const string AppPlatform = "Android";

    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    /// <summary>The server's popups; an answer without "result" gives none.</summary>
    public static void GetPopups(Action<List<PopupEntry>> popupCB, Action<string>? errorCB) =>
        Plugin.Send(
            ShopWire.GetContextualPopups,
            new PopupsRequest(MetaDB.CurVersion, AppPlatform),
            answer => popupCB(answer.Result ?? []),
            errorCB
        );
}
