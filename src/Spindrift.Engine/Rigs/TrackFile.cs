namespace Spindrift.Engine.Rigs;

/// <summary>Keys are [time, value] pairs; attachment tracks give picture keys (or "") as values.</summary>
internal sealed record TrackFile
{
    public string? Bone { get; set; }
    public string? Slot { get; set; }
    public string Property { get; set; } = "rotation";
    public string Ease { get; set; } = "InOutSine";
    public List<List<System.Text.Json.JsonElement>> Keys { get; set; } = [];
}
