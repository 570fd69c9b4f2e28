namespace Spindrift.Game.Services;

public interface IDatabaseProvider
{
    /// <summary>The one store for this list of row types, in this order.</summary>
    IDatabase GetDatabase(IReadOnlyList<Type> tablesSchema);
}
