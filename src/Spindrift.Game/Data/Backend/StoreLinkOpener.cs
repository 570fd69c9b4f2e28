namespace Spindrift.Game.Data.Backend;

/// <summary>The program's way to open an address outside the game; held in the host's slots.</summary>
public sealed class StoreLinkOpener(Action<string> open)
{
    public void Open(string address) => open(address);
}
