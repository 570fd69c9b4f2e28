using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Features;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Idle.Screens;
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.Idle;

/// <summary>
/// The idle islands: the upper screen with the carousel of the player's islands, the coin bank that hired workers
/// fill and the hire panel; the economy behind them on the bus; the menu entry with the bank's badge; and the
/// stage that the move to the next island runs through.
/// </summary>
public static class IdleFeature
{
    /// <summary>The menu's badge flag of a full bank.</summary>
    public const int BankFlag = 0;

    public static IdleParts Build(FeatureContext c)
    {
        var islands = c.Islands.Model;
        var model = new IslandsIdleModel
        {
            IslandNumber = () => islands.CurrentIslandNumber,
            TotalIslands = () => islands.TotalIslands,
        };
        var home = new Node("IdleIslands").With(model);
        c.Hud.Add(home);
        var hire = HireScreen.Build(c.Hud, model);
        var top = c.Shell.Top.Handler;
        var screen = IdleScreens.Build(
            c.Screens,
            new IdleScreens.Needs(model, islands, c.Navigation, hire, top.UpdateMainTexts)
        );
        var controller = new IslandsIdleController
        {
            Model = model,
            Screen = screen,
            Menu = c.Shell.Menu,
        };
        home.Add(new Node("IslandsIdleController").With(controller));
        c.Parts.Add<IUpperScreen>(screen);
        c.Menu.Add(new MenuEntry("MenuIslands", IdleTexts.MenuEntry, c.Navigation.MenuToMap, BankFlag));
        c.Shell.Menu.AddFlag(BankFlag, () => controller.BankFull);
        c.Parts.Add<IIslandMoveStage>(new IdleMoveStage(screen, c.Navigation));
        var parts = new IdleParts(model, controller, screen);
        c.Parts.Add(parts);
        return parts;
    }

    /// <summary>The start-up's fill from the player's record: the bank as stored and every finished island's workers.</summary>
    public static void Fill(IslandsIdleModel model, User user)
    {
        model.fetchedAmount = user.WorkersBank.Amount;
        model.piggyBankAmount = user.WorkersBank.Amount;
        model.lastInteraction = DBUtils.DateTimeFromMilliseconds(user.WorkersBank.LastInteraction);
        model.LoadWorkers(user.CompletedIsland.Where(i => i.Id < user.ActiveIsland.Id));
        if (AssetsManager.instance is { } assets)
            CarouselWarmup.Start(Host.Running, assets, model.TotalIslands());
    }
}
