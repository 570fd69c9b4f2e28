using System.Text.Json;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Events;

/// <summary>A wallet in a request: a member that names no resource is refused rather than skipped.</summary>
internal sealed class StrictWalletConverter : WalletConverter
{
    protected override void Unknown(string name) => throw new JsonException($"\"{name}\" is not a resource");
}
