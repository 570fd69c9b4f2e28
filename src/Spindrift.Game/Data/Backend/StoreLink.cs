using Spindrift.Engine;

namespace Spindrift.Game.Data.Backend;

/// <summary>Where a player gets a newer build of the game.</summary>
public static class StoreLink
{
    public const string Address = "https://spindrift.example/download";

    /// <summary>Raised with the address when the update button is pressed; the program opens it.</summary>
    public static void Open(Host host)
    {
        host.Log.Info("store", "A newer build is at " + Address);
        host.Slots.Get<StoreLinkOpener>()?.Open(Address);
    }
}
