using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands;
using Spindrift.Game.Pending;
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

    public required NewsfeedList news { get; init; }

    /// <summary>The shop's announcements; null where the shop is not plugged in, and then none is due.</summary>
    public ContextualPopupController? promotions { get; init; }

    public PetHUDHandler petPopup { get; init; } = new();

    public QuestHUDManager missions { get; init; } = new();

    /// <summary>The scripted first play; it takes over the start of a player below 20000.</summary>
    public required IFirstPlay tutorial { get; init; }
}
