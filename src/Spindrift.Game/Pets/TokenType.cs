namespace Spindrift.Game.Pets;

/// <summary>The three grades of a pet's tokens, in the order of a price.</summary>
public enum TokenType
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
