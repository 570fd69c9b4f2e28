using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>A record that travels in a request, written member by member under its field names.</summary>
public interface IRequestRecord
{
    JsonObject ToGSData();
}
