namespace Spindrift.Game.Wheel.Spin;

/// <summary>The bet: 1, 2, 3 or 5 spins a turn, never 4, capped by how far the player has come.</summary>
public static class BetRules
{
    public const int AttackBase = 21000;
    public const int StealBase = 22000;
    public const int DefaultPlay = 20000;

    /// <summary>The next bet of the bet button: 1, 2, 3, 5 below the cap, then back to 1.</summary>
    public static int Next(int bet, int cap) => bet < cap ? (bet == 3 ? 5 : bet + 1) : 1;

    /// <summary>The cap by island number: 5 from island 5, 3 on island 4, 2 on islands 1 to 3, none (1) before.</summary>
    public static int CapForIsland(int islandNumber) =>
        islandNumber switch
        {
            >= 5 => 5,
            4 => 3,
            >= 1 => 2,
            _ => 1,
        };

    /// <summary>The bet a turn can afford: lowered to the spins left (and 4 to 3) when they do not cover it.</summary>
    public static int Affordable(int bet, int spins)
    {
        if (spins <= 0 || spins >= bet)
            return bet;
        return spins == 4 ? 3 : spins;
    }

    /// <summary>The last digit a raid's progress code keeps for its bet: 0, 1, 2, 3 for 1, 2, 3, 5.</summary>
    public static int Step(int bet) =>
        bet switch
        {
            2 => 1,
            3 => 2,
            5 => 3,
            _ => 0,
        };

    /// <summary>The progress code of a raid started at a bet.</summary>
    public static int RaidCode(int raidBase, int bet) => raidBase + Step(bet);

    /// <summary>Whether the code is a raid's, from the wheel's answer that starts it to the raid's end.</summary>
    public static bool IsRaidCode(int code) =>
        code is >= AttackBase and < AttackBase + 200 or >= StealBase and < StealBase + 300;

    /// <summary>The bet a resumed raid was started with; other codes keep <paramref name="current"/>.</summary>
    public static int FromRaidCode(int code, int current)
    {
        if (!IsRaidCode(code) || code % 100 > 3)
            return current;
        return (code % 10) switch
        {
            1 => 2,
            2 => 3,
            3 => 5,
            _ => current,
        };
    }
}
