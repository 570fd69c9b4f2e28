using System.Text.Json.Serialization;

// Members have setters, not init: the generated reader then leaves absent members at their defaults.

namespace Spindrift.Engine.Rigs;

// The rig file format. Places are in art pixels as the SVG pictures are drawn (1080 across, y down, degrees
// clockwise), so parts can be placed by copying their transforms from a drawing; the loader converts.

internal sealed record RigFile
{
    public List<BoneFile> Bones { get; set; } = [];
    public List<SlotFile> Slots { get; set; } = [];
    public Dictionary<string, Dictionary<string, string>> Skins { get; set; } = [];
    public Dictionary<string, ClipFile> Clips { get; set; } = [];
    public Dictionary<string, StateFile> States { get; set; } = [];
    public List<TransitionFile> Transitions { get; set; } = [];
    public string? Start { get; set; }
}

internal sealed record BoneFile(
    string Name,
    string? Parent = null,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float Scale = 1,
    float ScaleX = 1,
    float ScaleY = 1
);

internal sealed record SlotFile(
    string Name,
    string Bone,
    string Picture,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float Scale = 1,
    bool Mirror = false
);

internal sealed record ClipFile
{
    public float Length { get; set; }
    public List<TrackFile> Tracks { get; set; } = [];
    public List<EventFile> Events { get; set; } = [];
}

/// <summary>Keys are [time, value] pairs; attachment tracks give picture keys (or "") as values.</summary>
internal sealed record TrackFile
{
    public string? Bone { get; set; }
    public string? Slot { get; set; }
    public string Property { get; set; } = "rotation";
    public string Ease { get; set; } = "InOutSine";
    public List<List<System.Text.Json.JsonElement>> Keys { get; set; } = [];
}

internal sealed record EventFile(float Time, string Name);

internal sealed record StateFile(string Clip, bool Loop = true, string? Next = null);

internal sealed record TransitionFile(
    string To,
    string From = "Any",
    string? Trigger = null,
    string? Flag = null,
    bool Value = true
);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true
)]
[JsonSerializable(typeof(RigFile))]
internal sealed partial class RigJson : JsonSerializerContext;
