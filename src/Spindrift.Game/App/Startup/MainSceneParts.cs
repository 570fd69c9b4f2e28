using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Game.Wheel.Screen;
using InventoryManager = Spindrift.Game.Data.Wallet.InventoryManager;
using NewsfeedList = Spindrift.Game.Social.News.NewsfeedList;
using SocialManager = Spindrift.Game.Social.SocialManager;

namespace Spindrift.Game.App.Startup;

/// <summary>What the main scene's start-up fills, asks and moves, as its builder made them.</summary>
public sealed record MainSceneParts
{
    public required UserModel userModel { get; init; }

    public required InventoryManager wallet { get; init; }

    public required SocialManager social { get; init; }

    public required WheelScreenParts wheel { get; init; }

    public required IslandsSetup.Parts islands { get; init; }

    public required UpperHUDHandler upperHud { get; init; }

    public required MainOptionsHUDHandler optionsMenu { get; init; }

    /// <summary>What the plugged features hand the start-up, as they hand each other.</summary>
    public required FeatureParts features { get; init; }

    /// <summary>The news, which the start-up preloads and opens when some are new.</summary>
    public NewsfeedList news => features.Get<NewsfeedList>();

    /// <summary>The shop's announcements; null where the shop is not plugged in, and then none is due.</summary>
    public ContextualPopupController? promotions => features.Find<ContextualPopupController>();

    /// <summary>The idle islands, whose model the start-up fills; null where they are not plugged in.</summary>
    public Idle.IdleParts? idle => features.Find<Idle.IdleParts>();

    /// <summary>The daily reward's rules; null where the shop is not plugged in, and then none is due.</summary>
    public Shop.Daily.DailyController? daily => features.Find<Shop.Daily.DailyController>();

    /// <summary>The scripted first play; it takes over the start of a player below 20000.</summary>
    public IFirstPlay tutorial => features.Get<IFirstPlay>();
}
