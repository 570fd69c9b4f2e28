using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Wheel.PlayLoop;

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

    private Node _root = null!;

    private void Build()
    {
        if (Player.Run(() => Game.App.AssetsManager.instance) is null)
            PackedBundles.Install(Player.Host, Player.Host.Scenes.Loaded[0]);
        Player.Run(() =>
        {
            _root = new Node("RaidStage").With(new Canvas());
            Player.Host.Scenes.Loaded[0].Add(_root);
            _root.Add(Backdrop());
            Islands = IslandsSetup.Build(_root, () => IslandTables.FromContent(Player.Host));
            // The wheel's screen, not the building screen, lies under a raid.
            Islands.Construction.Node.SetActive(false);
            Box = MessageScreens.BuildLowerBox(_root);
            Raids = RaidScreens.Build(_root, Islands.Controller, Box, () => Bet);
        });
        Player.Frames(3);
    }

    public Player Player { get; }

    /// <summary>Sky over sea, as the wheel's scenery stands behind a raid in the game.</summary>
    private static Node Backdrop()
    {
        var node = new Node("Backdrop");
        var deep = new Node("Deep").With(
            new Image { Color = Game.Interface.Kit.Palette.Blue.Shade, HitTarget = false }
        );
        node.Add(deep, TopLeft("Sky", "scene/sky", 0), TopLeft("Sea", "scene/sea", -560));
        node.Stretch();
        deep.Stretch();
        return node;
    }

    private static Node TopLeft(string name, string key, float y)
    {
        var node = new Node(name)
        {
            AnchorMin = new System.Numerics.Vector2(0, 1),
            AnchorMax = new System.Numerics.Vector2(0, 1),
            Position = new System.Numerics.Vector3(0, y, 0),
        }.With(new Image(key) { HitTarget = false });
        node.GetComponent<Image>()!.NativeSize();
        return node;
    }

    public int Bet { get; set; }

    public Finger Finger { get; }

    public IslandsSetup.Parts Islands { get; private set; } = null!;

    public RaidParts Raids { get; private set; } = null!;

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

    public void StartSteal(int status)
    {
        var ready = false;
        Player.Run(() =>
        {
            Player.App.gameStatus = status;
            Islands.Controller.GenerateIslandsToSteal(status, () => ready = true);
        });
        Player.Until(() => ready);
        Player.Run(() => Player.App.InGamePlayNotify(Game.App.MVCNotifications.Roulette.StealResult));
        Player.Advance(6);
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

    /// <summary>Taps a built building of the attacked island whose button is not covered by another.</summary>
    public void Fire(double settleSeconds = 4)
    {
        var names = Player.Run(() =>
            Islands.Model.AttackIsland!.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name).ToList()
        );
        for (var tries = 0; tries < 200 && !names.Exists(Finger.CanTap); tries++)
        {
            Player.Settle(5);
            Player.Advance(0.1);
        }
        Finger.Tap(names.Find(Finger.CanTap) ?? names[0]);
        Player.Advance(settleSeconds);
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
