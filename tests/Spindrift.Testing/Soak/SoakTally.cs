namespace Spindrift.Testing.Soak;

/// <summary>What a soak did, counted from the events its games sent, and the failures it met.</summary>
public sealed class SoakTally
{
    private static readonly string[] SpinEvents = ["IncrementUserDataWithSpin", "ConsumeResourcesSetStatus"];
    private static readonly string[] AttackEvents = ["AttackTarget", "PowerShot", "AttackDummyRevenge"];

    /// <summary>Chest events beyond winning, opening and discarding one: a swap, the keys, the old wallet's chests.</summary>
    private static readonly string[] OtherChestEvents =
    [
        "SwapRegularChest",
        "UpdateKeys",
        "MoveOldChestsToRegularChest",
    ];

    private static readonly string[] FriendEvents =
    [
        "SetFriendRequest",
        "AnswerFriendRequest",
        "SendEnergy",
        "CollectEnergy",
        "AcceptInvite",
        "RemoveFriend",
    ];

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

    /// <summary>Newcomers who quit in the middle of the tutorial and, started again, resumed it to normal play.</summary>
    public int TutorialQuits { get; set; }

    /// <summary>Chest events of any kind: won, stored, opened, swapped, discarded, keys.</summary>
    public int Chests => ChestsWon + ChestsOpened + ChestsDiscarded + _otherChests;

    /// <summary>Worker events: hires and bank updates.</summary>
    public int Workers => Hires + Collects;

    /// <summary>Pet events: levels and choices of the pet at one's side.</summary>
    public int Pets => PetLevels + _petChoices;

    /// <summary>Missions claimed and skipped (for gems or a video).</summary>
    public int Missions => MissionClaims + MissionSkips;

    public int MissionSkips { get; set; }

    /// <summary>Daily rewards claimed from the shop's calendar.</summary>
    public int Dailies { get; private set; }

    /// <summary>Friend events: the player's requests, answers, gifts and collects, and the rival's towards the player.</summary>
    public int Friends => _friendEvents + RivalFriendly;

    public int RivalFriendly { get; set; }

    /// <summary>Raids the rival made on the player.</summary>
    public int RivalRaids { get; set; }

    /// <summary>Seasons' ends lived through, in play or away.</summary>
    public int Seasons { get; set; }

    /// <summary>Tutorials played through: a newcomer's to normal play, and the feature tutorials the server recorded.</summary>
    public int Tutorials => Newcomers + _featureTutorials;

    private int _otherChests;
    private int _petChoices;
    private int _friendEvents;
    private int _featureTutorials;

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
            else if (OtherChestEvents.Contains(key))
                _otherChests++;
            else if (key == "SelectPet")
                _petChoices++;
            else if (FriendEvents.Contains(key))
                _friendEvents++;
            else if (key == "ClaimDailyReward")
                Dailies++;
            else if (key == "SendUserJsonArrayData" && IsTutorial(attributes))
                _featureTutorials++;
        }
    }

    /// <summary>Each group's total first, then its parts.</summary>
    public string Line(int seed) =>
        $"soak seed={seed} spins={Spins} attacks={Attacks} steals={Steals} builds={Builds} "
        + $"chests={Chests} chests won={ChestsWon} opened={ChestsOpened} discarded={ChestsDiscarded} "
        + $"purchases={Purchases} daily={Dailies} videos={Videos} outOfSpins={OutOfSpins} "
        + $"workers={Workers} hires={Hires} collects={Collects} pets={Pets} pets levelled={PetLevels} "
        + $"missions={Missions} missions claimed={MissionClaims} skipped={MissionSkips} islands={Islands} "
        + $"friends={Friends} invites={Invites} rival raids={RivalRaids} "
        + $"seasons={Seasons} leagues={Leagues} promotions={Promotions} season prizes={SeasonPrizes} "
        + $"tutorials={Tutorials} newcomers={Newcomers} "
        + $"tutorial quits={TutorialQuits} restarts={Restarts} failures={Failures.Count}";

    /// <summary>A feature tutorial's end is stored by appending its number to the player's list of them.</summary>
    private static bool IsTutorial(System.Text.Json.Nodes.JsonObject attributes) =>
        attributes.ToJsonString().Contains("InGamePlayTutorials", StringComparison.Ordinal);

    /// <summary>A claim empties the slot with a cooldown: an empty mission id and a reload time.</summary>
    private static bool IsClaim(System.Text.Json.Nodes.JsonObject attributes) =>
        attributes["json"]?["PetQuest"] is { } quest
        && quest["Id"]?.GetValue<string>() is ""
        && quest["ReloadTimer"]?.GetValue<double>() > 0;
}
