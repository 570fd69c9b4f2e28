using Spindrift.Game.Data.Records;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Idle.Screens;

namespace Spindrift.Game.Idle;

/// <summary>What the idle islands hand the others: the economy, its model and the workers screen.</summary>
public sealed record IdleParts(IslandsIdleModel Model, IslandsIdleController Controller, WorkersHUDHandler Screen)
{
    /// <summary>Fills the model from the player's record at start-up.</summary>
    public void Fill(User user) => IdleFeature.Fill(Model, user);
}
