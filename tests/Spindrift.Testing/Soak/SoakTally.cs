namespace Spindrift.Testing.Soak;

/// <summary>What a soak did, counted from the events its games sent, and the failures it met.</summary>
public sealed class SoakTally
{
    private static readonly string[] SpinEvents = ["IncrementUserDataWithSpin", "ConsumeResourcesSetStatus"];
    private static readonly string[] AttackEvents = ["AttackTarget", "PowerShot", "AttackDummyRevenge"];

    public int Spins { get; private set; }

    public int Attacks { get; private set; }

    public int Steals { get; private set; }

    public int Builds { get; private set; }

    /// <summary>Rewarded videos watched to the end and claimed.</summary>
    public int Videos { get; private set; }

    /// <summary>Purchases and prizes granted through the shop's buy flow.</summary>
    public int Purchases { get; private set; }

    /// <summary>Chests won, opened (from a slot or as won) and discarded.</summary>
    public int ChestsWon { get; private set; }

    public int ChestsOpened { get; private set; }

    public int ChestsDiscarded { get; private set; }

    /// <summary>Workers hired, and idle banks collected (each collect starts the server's bank again).</summary>
    public int Hires { get; private set; }

    public int Collects { get; private set; }

    /// <summary>Pets unlocked or levelled up, and missions claimed for a pet chest.</summary>
    public int PetLevels { get; private set; }

    public int MissionClaims { get; private set; }

    /// <summary>Friend invites sent, by code or from a player's picture.</summary>
    public int Invites { get; private set; }

    /// <summary>Islands the server was told are finished.</summary>
    public int Islands { get; private set; }

    /// <summary>League tabs reported, promotions claimed and season prizes claimed.</summary>
    public int Leagues { get; private set; }

    public int Promotions { get; private set; }

    public int SeasonPrizes { get; private set; }

    public int Restarts { get; set; }

    /// <summary>Times the out-of-spins offer came up.</summary>
    public int OutOfSpins { get; set; }

    /// <summary>Newcomers started from the intro and played through the tutorial to normal play.</summary>
    public int Newcomers { get; set; }

    public List<string> Failures { get; } = [];

    /// <summary>Adds what one game sent over its life.</summary>
    public void Count(ControlledTransport wire)
    {
        foreach (var (key, attributes) in wire.Sent)
        {
            if (SpinEvents.Contains(key))
                Spins++;
            else if (AttackEvents.Contains(key))
                Attacks++;
            else if (key == "StealTarget")
                Steals++;
            else if (key == "PurchaseIslandBuilding")
                Builds++;
            else if (key == "WatchAd")
                Videos++;
            else if (key == "IncrementUserResources")
                Purchases++;
            else if (key == "UpdateRegularChests")
                ChestsWon++;
            else if (key is "OpenRegularChest" or "OpenChest")
                ChestsOpened++;
            else if (key == "DiscardRegularChest")
                ChestsDiscarded++;
            else if (key == "PurchaseWorker")
                Hires++;
            else if (key == "UpdateWorkersBank")
                Collects++;
            else if (key == "LevelUpPet")
                PetLevels++;
            else if (key == "SetPetQuest" && IsClaim(attributes))
                MissionClaims++;
            else if (key == "SetFriendRequest")
                Invites++;
            else if (key == "CompleteActiveIsland")
                Islands++;
            else if (key == "UpdateLeaderboardRoom")
                Leagues++;
            else if (key == "PromoteLeaderboardDivision")
                Promotions++;
            else if (key == "RewardLeaderboardResult")
                SeasonPrizes++;
        }
    }

    public string Line(int seed) =>
        $"soak seed={seed} spins={Spins} attacks={Attacks} steals={Steals} builds={Builds} videos={Videos} "
        + $"outOfSpins={OutOfSpins} purchases={Purchases} chests won={ChestsWon} opened={ChestsOpened} "
        + $"discarded={ChestsDiscarded} islands={Islands} invites={Invites} newcomers={Newcomers} "
        + $"hires={Hires} collects={Collects} pets levelled={PetLevels} missions claimed={MissionClaims} "
        + $"leagues={Leagues} promotions={Promotions} season prizes={SeasonPrizes} restarts={Restarts} "
        + $"failures={Failures.Count}";

    /// <summary>A claim empties the slot with a cooldown: an empty mission id and a reload time.</summary>
    private static bool IsClaim(System.Text.Json.Nodes.JsonObject attributes) =>
        attributes["json"]?["PetQuest"] is { } quest
        && quest["Id"]?.GetValue<string>() is ""
        && quest["ReloadTimer"]?.GetValue<double>() > 0;
}
