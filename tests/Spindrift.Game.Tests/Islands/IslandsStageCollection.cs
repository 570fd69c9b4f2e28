namespace Spindrift.Game.Tests.Islands;

/// <summary>Played island tests each run a server; one at a time keeps them quick and their clocks apart.</summary>
[CollectionDefinition(nameof(IslandsStage), DisableParallelization = true)]
public sealed class IslandsStageCollection;
