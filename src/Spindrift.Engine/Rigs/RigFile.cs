namespace Spindrift.Engine.Rigs;

/// <summary>
/// A rig file, as written. Places are in art pixels as the SVG pictures are drawn (1080 across, y down, degrees
/// clockwise), so parts can be placed by copying their transforms from a drawing; the loader converts. Members of
/// the file's records have setters, not init: the generated reader then leaves absent members at their defaults.
/// </summary>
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
