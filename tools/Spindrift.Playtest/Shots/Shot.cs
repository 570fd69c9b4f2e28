namespace Spindrift.Playtest.Shots;

/// <summary>One picture: a name for its file, and how to play to that screen.</summary>
internal sealed record Shot(string Name, Action<ShotStage> PlayTo);
