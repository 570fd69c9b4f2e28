namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Everything a clip is rendered from: the notes, the effects on their sum and the final level.</summary>
internal sealed record RenderPlan(string Name, IReadOnlyList<NoteEvent> Notes)
{
    public double? Length { get; init; }
    public bool Loop { get; init; }
    public double Level { get; init; } = 0.7;
    public FilterRecipe? Filter { get; init; }
    public double Drive { get; init; }
    public EchoRecipe? Echo { get; init; }
    public ReverbRecipe? Reverb { get; init; }
}
