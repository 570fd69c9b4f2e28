using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Scene;

/// <summary>Builds an island object with its ground and five empty bases; a look is given by <see cref="IslandUtils"/>.</summary>
public static class IslandBuilder
{
    /// <summary>The plate with the level's stars sits this far below the building's foot, in canvas units.</summary>
    private const float StarPlateDrop = 26;

    /// <summary>The on-island button floats beside the building's top, in canvas units.</summary>
    private static readonly Vector3 ButtonSpot = new(70, 150, 0);

    public static Island Build(string name)
    {
        var ground = new Node("IslandBase").With(new Image { HitTarget = false });
        var bases = new List<BuildingBase>();
        var holder = new Node("Bases");
        for (var b = 0; b < BuildingLevels.BasesPerIsland; b++)
        {
            var baseNode = BuildBase(b);
            holder.Add(baseNode);
            bases.Add(baseNode.GetComponent<BuildingBase>()!);
        }
        var node = new Node(name).With(
            new Island { BuildingBases = bases, IslandBase = ground.GetComponent<Image>()! }
        );
        node.Add(ground, holder);
        return node.GetComponent<Island>()!;
    }

    /// <summary>Rubble at the foot and a fire on the wall of a damaged building below the top level.</summary>
    private static Node BuildWreck()
    {
        var rubble = new Node("Rubble").With(new Image("effects/rubble") { HitTarget = false });
        var flame = new Node("Flame") { Scale = new Vector3(0.85f) }
            .With(new Image("effects/flame") { HitTarget = false })
            .With(new FlameFlicker());
        rubble.GetComponent<Image>()!.NativeSize(0.8f);
        flame.GetComponent<Image>()!.NativeSize();
        return new Node("Wreck").Add(rubble, flame);
    }

    private static Node BuildBase(int index)
    {
        var node = new Node($"Base{index}");
        var levels = new List<Building>();
        for (var level = 0; level < BuildingLevels.PerBase; level++)
        {
            var building = new Building
            {
                BuildingType = BuildingType.House,
                CurrentBuildingNumber = level,
                BuildingSprite = "",
                BuildingDamagedSprite = "",
            };
            var levelNode = new Node($"Level{level}") { Scale = Vector3.Zero }
                .With(new Image { HitTarget = false })
                .With(building);
            node.Add(levelNode);
            levels.Add(building);
        }
        var smoke = new Node("Smoke").With(new Image { HitTarget = false }).With(new SmokeDrift());
        var wreck = BuildWreck();
        var plate = new Node("LevelStars") { Position = new Vector3(0, -StarPlateDrop, 0) }.With(
            new Image("ui/level-tag-1") { HitTarget = false }
        );
        var button = new Node($"BaseButton{index}") { Position = ButtonSpot }
            .With(new Image(BuildingBase.RepairIcon))
            .With(new Button());
        node.Add(wreck, smoke, plate, button);
        plate.GetComponent<Image>()!.NativeSize(0.9f);
        button.GetComponent<Image>()!.NativeSize();
        smoke.SetActive(false);
        wreck.SetActive(false);
        plate.SetActive(false);
        button.SetActive(false);
        // The building itself takes the same taps as its button whenever the button shows.
        node.With(new Button())
            .With(
                new BuildingBase
                {
                    Buildings = levels,
                    ButtonPosition = button,
                    Smoke = smoke,
                    Wreck = wreck,
                    StarPlate = plate,
                }
            );
        return node;
    }
}
