using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.SceneSetup;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Raids;

/// <summary>A player of the world with the islands and the raid screens in its started scene.</summary>
public sealed class RaidPlayer
{
    public RaidPlayer(Player player, int bet = 1)
    {
        Player = player;
        Bet = bet;
        Finger = new Finger(player.Host, frames => player.Advance(frames / 60.0));
        player.Run(() =>
            Localization
                .Create(player.Host, new FolderTextSource(Path.Combine(player.Host.Options.ContentFolder, "texts")))
                .LoadLanguages(Game.Interface.Texts.Language.English, "", () => { })
        );
        var config = player.Call<string>(done => MetaDB.GetJson(done, _ => done("")));
        player.Run(() => player.App.serverJsonManager = new JSONManager(config));
        Build();
    }

    private const int HudSortOrder = 100;

    private Node _root = null!;

    private void Build()
    {
        if (Player.Run(() => Game.App.AssetsManager.instance) is null)
            PackedBundles.Install(Player.Host, Player.Host.Scenes.Loaded[0]);
        Player.Run(() =>
        {
            var host = Player.Host;
            _root = new Node("RaidStage").With(new Canvas());
            host.Scenes.Loaded[0].Add(_root);
            var play = PlayScreens.Build(host, _root, Player.App.controller!, Player.Wallet, new FeatureParts());
            Islands = play.Islands;
            Wheel = play.Wheel;
            var hud = new Node("Hud").With(new Canvas { OverrideSorting = true, SortOrder = HudSortOrder });
            _root.Add(hud);
            hud.Stretch();
            Box = MessageScreens.BuildLowerBox(hud);
            Raids = PlayScreens.BuildRaids(_root, play, Box, () => Bet);
        });
        Player.Frames(3);
    }

    public Player Player { get; }

    public int Bet { get; set; }

    /// <summary>Another player this one means to attack, for a stage that sets one up.</summary>
    public string Rival { get; init; } = "";

    /// <summary>A second such player, for a stage that sets one up.</summary>
    public string Mate { get; init; } = "";

    public Finger Finger { get; }

    public IslandsSetup.Parts Islands { get; private set; } = null!;

    public RaidParts Raids { get; private set; } = null!;

    /// <summary>The wheel screen under the raid, whose deck is the raid's cannon.</summary>
    public WheelScreenParts Wheel { get; private set; } = null!;

    public LowerMessageBoxPopUp Box { get; private set; } = null!;

    /// <summary>The message box's words when its confirm was last pressed.</summary>
    public string LastMessage { get; private set; } = "";

    public int Status => Player.Run(() => Player.App.gameStatus);

    public int StoredStatus => Player.Stored["PlayerStatus"]!["GameStatus"]!.GetValue<int>();

    public double Coins => Player.Run(() => Player.Wallet.Resources?[UserResourcesKey.Cash] ?? 0);

    /// <summary>The wheel's part of a raid: the code stored with the target request, then the result on the bus.</summary>
    public void StartAttack(int status)
    {
        var ready = false;
        Player.Run(() =>
        {
            Player.App.gameStatus = status;
            Islands.Controller.GenerateIslandToAttack(status, () => ready = true);
        });
        Player.Until(() => ready);
        Player.Run(() => Player.App.InGamePlayNotify(Game.App.MVCNotifications.Roulette.AttackResult));
        Player.Advance(5);
    }

    public void StartSteal(int status, double settle = 6)
    {
        var ready = false;
        Player.Run(() =>
        {
            Player.App.gameStatus = status;
            Islands.Controller.GenerateIslandsToSteal(status, () => ready = true);
        });
        Player.Until(() => ready);
        Player.Run(() => Player.App.InGamePlayNotify(Game.App.MVCNotifications.Roulette.StealResult));
        Player.Advance(settle);
    }

    /// <summary>Taps the choose button of the king's island, or of the first wrong one.</summary>
    public CashKingPick Pick(bool king)
    {
        var slot = Player.Run(() =>
            Raids.StealScreen.cashKingIslands.First(i => i.isCashKing == king && !i.wasCaughtOnEasySteal)
        );
        var pick = Player.Run(() => new CashKingPick(slot.number, slot.money, slot.island.OwnerId));
        TapWhenReady($"Choose{pick.Slot}");
        return pick;
    }

    /// <summary>Taps a widget as soon as it shows and takes taps, within 20 s of play.</summary>
    public void TapWhenReady(string name)
    {
        WaitUntilTappable(name);
        Finger.Tap(name);
    }

    private void WaitUntilTappable(string name)
    {
        for (var tries = 0; tries < 200 && !Finger.CanTap(name); tries++)
        {
            Player.Settle(5);
            Player.Advance(0.1);
        }
        if (Finger.WhyNot(name) is { Length: > 0 } why)
            throw new TimeoutException(
                $"{Player.Name}: not tappable after 20 s of play: {why} Last sent: "
                    + string.Join(", ", Player.Wire.Sent.TakeLast(6).Select(s => s.EventKey))
            );
    }

    /// <summary>The game closes and opens again on the same account: new screens, the stored code resumed.</summary>
    public void Restart()
    {
        var stored = StoredStatus;
        Player.Run(() =>
        {
            _root.Destroy();
            Player.App.gameStatus = stored;
        });
        Player.Frames(2);
        Build();
    }

    /// <summary>Takes another player as the target, as the target chooser does.</summary>
    public void ChooseTarget(string playerId)
    {
        Player.Run(() =>
            Player.App.InGamePlayNotify(Game.App.MVCNotifications.AttackIsland.changeAttackIsland, null, [playerId])
        );
        Player.Advance(0.6);
        Player.Until(() => Raids.Attack.ShownTarget?.OwnerId == playerId);
    }

    /// <summary>
    /// Taps a built building of the attacked island whose button is not covered by another; with
    /// <paramref name="onTheBuilding"/>, the middle of the building's own picture instead, as a player would.
    /// </summary>
    public void Fire(double settleSeconds = 4, bool onTheBuilding = false)
    {
        var names = Player.Run(() =>
            Islands.Model.AttackIsland!.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name).ToList()
        );
        for (var tries = 0; tries < 200 && !names.Exists(Finger.CanTap); tries++)
        {
            Player.Settle(5);
            Player.Advance(0.1);
        }
        var name = names.Find(Finger.CanTap) ?? names[0];
        if (onTheBuilding)
            Finger.TapAt(Player.Run(() => OnBuilding(name)));
        else
            Finger.Tap(name);
        Player.Advance(settleSeconds);
    }

    /// <summary>A point low in the middle of the building's drawing, well away from its button at the top right.</summary>
    private System.Numerics.Vector2 OnBuilding(string buttonName)
    {
        var building = Islands
            .Model.AttackIsland!.BuildingBases.First(b => b.ButtonPosition.Name == buttonName)
            .CurrentActiveBuilding!;
        var ink = building.BuildingImage.Picture!.InkBounds;
        return Finger.PointOf(building.Node, new(ink.Center.X, ink.Y + ink.Height * 0.3f));
    }

    /// <summary>Presses the message box's confirm once it may be pressed, and lets the raid end.</summary>
    public void Collect()
    {
        WaitUntilTappable("MessageOk");
        LastMessage = Finger.Reads("Message");
        Finger.Tap("MessageOk");
        Player.Advance(6);
    }
}
