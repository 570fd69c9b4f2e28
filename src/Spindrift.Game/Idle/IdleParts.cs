using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Idle.Screens;

namespace Spindrift.Game.Idle;

/// <summary>What the idle islands hand the others: the economy, its model and the workers screen.</summary>
public sealed record IdleParts(IslandsIdleModel Model, IslandsIdleController Controller, WorkersHUDHandler Screen);
