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

    /// <summary>The pet room, which knows whether its level-up tutorial is due; null where the pets are not plugged in.</summary>
    public Pets.Screens.PetHUDHandler? petPopup { get; init; }

    /// <summary>The missions panel, which knows whether its tutorial is due; null where the pets are not plugged in.</summary>
    public Pets.Panel.QuestHUDManager? missions { get; init; }

    public TutorialManager tutorial { get; init; } = new();
}
