using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Islands.Looks;

/// <summary>Gives island objects their looks: from a server record, from another island, empty, or made up.</summary>
public static partial class IslandUtils
{
    /// <summary>Chance in 100 that a base of a made-up target is built.</summary>
    private const int BotBuildChance = 59;

    /// <summary>Chance in 100 that a made-up target shows one damaged building.</summary>
    private const int BotDamageChance = 9;

    /// <summary>
    /// Gives the island the look of a record: the art of its number (or of the nearest lower island that has art),
    /// the owner and shields given, and every base's level, damage and protection taken from the record's lists at
    /// the base's building type. The island's number is always the record's, never the art's. The art may come later
    /// from its bundle; only the latest copy onto an island lands, and <paramref name="loaded"/> always runs.
    /// </summary>
    public static void CopyIsland(
        Island shown,
        string ownerId,
        int shields,
        ActiveIsland record,
        Action? loaded = null
    ) => CopyIsland(shown, ownerId, shields, record, _ => loaded?.Invoke());

    /// <summary>
    /// As the copy above; <paramref name="loaded"/> hears whether this copy landed, false when a later copy took the
    /// island first, so that what it does to the island or its panel waits on the art of the copy it belongs to.
    /// </summary>
    public static void CopyIsland(Island shown, string ownerId, int shields, ActiveIsland record, Action<bool> loaded)
    {
        var copy = ++shown.Copies;
        IslandLayouts
            .Of(shown.Host)
            .Fetch(
                record.Id,
                layout =>
                {
                    var landed = copy == shown.Copies && !shown.IsDestroyed;
                    if (landed)
                        Apply(shown, ownerId, shields, record, layout);
                    loaded(landed);
                }
            );
    }

    private static void Apply(Island shown, string ownerId, int shields, ActiveIsland record, IslandLayout? layout)
    {
        if (layout is null)
        {
            // The island keeps the look it has: no art is better than another island's levels on it.
            shown.Host.Log.Error("islands", $"No island art at or below island {record.Id}.");
            return;
        }
        ApplyLayout(shown, layout);
        shown.OwnerId = ownerId;
        shown.Shields = shields;
        shown.IslandNumber = record.Id;
        for (var i = 0; i < shown.BuildingBases.Count; i++)
        {
            var b = shown.BuildingBases[i];
            var t = (int)b.BuildingType;
            b.IsDamaged = record.Damaged[t] && record.Buildings[t] >= 0;
            b.BuildingProtected = record.BuildingProtected[t];
            b.SetLevel(record.Buildings[t]);
        }
    }

    /// <summary>Copies another island's whole look, number and state included.</summary>
    public static void LoadCopy(Island shown, Island template, Action? loaded = null)
    {
        var treasures = template.BuildingBases.Select(b => b.HoldsMysteryTreasure).ToList();
        var (unlocked, completed) = (template.IsUnlocked, template.IsCompleted);
        CopyIsland(
            shown,
            template.OwnerId,
            template.Shields,
            template.ToRecord(),
            landed =>
            {
                if (landed)
                {
                    shown.IsUnlocked = unlocked;
                    shown.IsCompleted = completed;
                    for (var i = 0; i < shown.BuildingBases.Count; i++)
                        shown.BuildingBases[i].HoldsMysteryTreasure = treasures[i];
                }
                loaded?.Invoke();
            }
        );
    }

    /// <summary>Puts an island's art onto the object: ground, base spots in depth order, buildings and smoke.</summary>
    public static void ApplyLayout(Island shown, IslandLayout layout)
    {
        shown.Layout = layout;
        shown.IslandBase.PictureKey = layout.GroundKey;
        shown.IslandBase.NativeSize();
        var ground = shown.IslandBase.Picture;
        for (var i = 0; i < shown.BuildingBases.Count; i++)
        {
            var b = shown.BuildingBases[i];
            var type = layout.Types[i];
            b.Node.Position = ground is null ? Vector3.Zero : new Vector3(layout.BaseSpot(i, ground), 0);
            b.HoldsMysteryTreasure = i == layout.Treasure;
            foreach (var level in b.Buildings)
            {
                level.BuildingType = type;
                level.BuildingSprite = layout.BuildingKey(type, level.CurrentBuildingNumber);
                level.BuildingDamagedSprite = layout.DamagedKey(type);
                level.BuildingImage.PictureKey = level.BuildingSprite;
                level.BuildingImage.NativeSize();
            }
            var smoke = b.Smoke.GetComponent<Image>()!;
            smoke.PictureKey = layout.SmokeKey(type);
            smoke.NativeSize();
        }
        SortByDepth(shown);
    }

    /// <summary>Bases further up the ground stand behind those below them.</summary>
    private static void SortByDepth(Island island)
    {
        var order = island.BuildingBases.OrderByDescending(b => b.Node.Position.Y).ToList();
        for (var i = 0; i < order.Count; i++)
            order[i].Node.SetSiblingIndex(i);
    }

    /// <summary>The player's island emptied for its number, keeping owner and shields; the guesses are cleared.</summary>
    public static void ResetIsland(Island player, int islandNumber, List<int> secret, Action? loaded = null)
    {
        secret.Clear();
        CopyIsland(
            player,
            player.OwnerId,
            player.Shields,
            new ActiveIsland { Id = islandNumber },
            () =>
            {
                RemoveIslandBuildings(player);
                loaded?.Invoke();
            }
        );
    }

    public static void RemoveIslandBuildings(Island island)
    {
        foreach (var b in island.BuildingBases.Where(b => b.IsBuilt))
            RestartBuildingToZero(b);
    }

    public static void RestartBuildingToZero(BuildingBase b)
    {
        b.IsDamaged = false;
        b.BuildingProtected = 0;
        b.SetLevel(BuildingLevels.NotBuilt);
    }

    /// <summary>The damaged look of a built base, smoke included.</summary>
    public static void DowngradeBuilding(BuildingBase b)
    {
        if (!b.IsBuilt)
            return;
        b.IsDamaged = true;
        b.UpdateCurrentSprite();
    }

    /// <summary>The repaired look: the normal picture, the smoke gone.</summary>
    public static void SetBuildingSpriteAfterRepair(BuildingBase b)
    {
        b.IsDamaged = false;
        b.UpdateCurrentSprite();
    }

    public static int GetStarsFromIslands(Island island) => island.Stars;

    /// <summary>How much of the player's island stands: 0 when empty, 1 when every base is at the top.</summary>
    public static float PlayerIslandCompletedPercentage() =>
        Host.Current?.Slots.Get<IslandsModel>() is { } model
            ? IslandProgress.CompletedFraction(model.PlayerIsland.BuildingsCurrentNumbers)
            : 0;

    public static int GetStarsFromActiveIsland(ActiveIsland record) =>
        IslandProgress.Stars(record.Id, record.Buildings);

    /// <summary>
    /// Made-up levels for a target island: each base built with a chance, at level 0 to 2; at least one is built.
    /// </summary>
    public static void SetRandomBuildingsNumber(Island island, Random random)
    {
        int[] levels;
        do
        {
            levels = island
                .BuildingBases.Select(_ =>
                    random.Next(100) < BotBuildChance
                        ? random.Next(BuildingLevels.Top * 1000) % (BuildingLevels.Top - 1)
                        : -1
                )
                .ToArray();
        } while (levels.All(l => l < 0));
        for (var i = 0; i < levels.Length; i++)
        {
            island.BuildingBases[i].IsDamaged = false;
            island.BuildingBases[i].SetLevel(levels[i]);
        }
    }

    /// <summary>With a small chance, the first built base of a made-up island is damaged; never more than one.</summary>
    public static void SetRandomBuildingsDamaged(Island island, Random random)
    {
        var damage = random.Next(100) < BotDamageChance;
        foreach (var b in island.BuildingBases)
        {
            b.IsDamaged = false;
            b.UpdateCurrentSprite();
        }
        if (damage && island.BuildingBases.FirstOrDefault(b => b.IsBuilt) is { } first)
            DowngradeBuilding(first);
    }

    /// <summary>
    /// A made-up island to rob: any island of the game, each building at a level from unbuilt to 3, and a built one
    /// damaged now and then; an unbuilt base is never damaged.
    /// </summary>
    public static ActiveIsland RandomStealRecord(int totalIslands, Random random)
    {
        var record = new ActiveIsland { Id = random.Next(Math.Max(1, totalIslands)) };
        for (var t = 0; t < ActiveIsland.Bases; t++)
        {
            record.Buildings[t] = random.Next(BuildingLevels.NotBuilt, BotStealTopLevel + 1);
            record.Damaged[t] = record.Buildings[t] >= 0 && random.Next(100) >= 100 - BotDamageChance;
        }
        return record;
    }

    /// <summary>The highest level a made-up island to rob shows.</summary>
    private const int BotStealTopLevel = 3;

    /// <summary>
    /// A made-up target: a random island of the game with random levels. Its art may come after a later copy onto
    /// the island, whose levels it then leaves alone; <paramref name="loaded"/> hears whether it landed.
    /// </summary>
    public static void GenerateRandomIslandToAttack(
        Island attackIsland,
        int totalIslands,
        Random random,
        Action<bool>? loaded = null
    ) =>
        CopyIsland(
            attackIsland,
            "",
            0,
            new ActiveIsland { Id = random.Next(Math.Max(1, totalIslands)) },
            landed =>
            {
                if (landed)
                {
                    SetRandomBuildingsNumber(attackIsland, random);
                    SetRandomBuildingsDamaged(attackIsland, random);
                }
                loaded?.Invoke(landed);
            }
        );
}
