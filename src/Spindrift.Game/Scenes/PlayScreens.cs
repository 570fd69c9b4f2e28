using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The entry of the play screens: the player's island and construction, the wheel with its deck and effects, and
/// the raid screens over them. The main scene and the test stages build them through here alike.
/// </summary>
public static class PlayScreens
{
    public sealed record Parts(IslandsSetup.Parts Islands, WheelScreenParts Wheel, ConstructionPanel Construction);

    /// <summary>
    /// Builds the islands and the wheel under <paramref name="screens"/>, the islands drawn above the wheel; the
    /// bus controller learns the islands' controller, and the construction screen starts put away. The screen
    /// navigation finds what the features bring it in <paramref name="features"/>.
    /// </summary>
    public static Parts Build(
        Host host,
        Node screens,
        MVCController controller,
        InventoryManager wallet,
        FeatureParts features
    )
    {
        // The islands are made first, for the wheel to raise raid islands through, but are drawn above it.
        var islandsHolder = new Node("Islands");
        var islands = IslandsSetup.Build(islandsHolder, () => IslandTablesOf(host));
        controller.islandController = islands.Controller;
        var construction = new ConstructionPanel(islands.Construction);
        var wheel = WheelScreen.Build(screens, WheelServices(host, wallet, islands, construction, features));
        WheelEffects.Attach(wheel, WheelCues.For(host));
        BeyondTheWheel.Build(wheel.navigation.pnlMain);
        foreach (var part in islandsHolder.Children.ToList())
            part.SetParent(screens);
        construction.Hide();
        return new Parts(islands, wheel, construction);
    }

    /// <summary>The raid screens over the play screens; their results close in <paramref name="box"/>.</summary>
    public static RaidParts BuildRaids(Node screens, Parts play, LowerMessageBoxPopUp box, Func<int> bet) =>
        RaidScreens.Build(
            screens,
            play.Islands.Controller,
            box,
            bet,
            play.Wheel.deck,
            play.Wheel.navigation,
            play.Wheel.controller
        );

    private static WheelScreenServices WheelServices(
        Host host,
        InventoryManager wallet,
        IslandsSetup.Parts islands,
        ConstructionPanel construction,
        FeatureParts features
    ) =>
        new()
        {
            server = new WalletWheelServer(wallet),
            settings = () => WheelSettings.Read(Configuration()),
            text = Localization.GetText,
            islandNumber = () => islands.Model.CurrentIslandNumber,
            cues = WheelCues.For(host),
            raidIslands = new CurrentRaidIslands(islands.Controller),
            construction = construction,
            features = features,
        };

    private static JsonElement Configuration() =>
        JsonDocument.Parse(MVCApplication.Running.serverJsonManager?.jsonObject?.ToJsonString() ?? "{}").RootElement;

    private static IslandTables IslandTablesOf(Host host) =>
        MVCApplication.Running.serverJsonManager?.jsonObject is { } document
            ? IslandTables.Read(JsonDocument.Parse(document.ToJsonString()).RootElement)
            : IslandTables.FromContent(host);
}
