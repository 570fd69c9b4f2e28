using Spindrift.Game.Social.News;
using Spindrift.Game.Social.Profile;

namespace Spindrift.Game.Social.Friends;

/// <summary>What the friends feature hands the scene and the other features: its popups.</summary>
public sealed record FriendsParts(
    SocialPopup Social,
    NewsfeedList News,
    SocialMenuHUDManager Profile,
    ChangeDisplayNameHUDHandler NameEditor,
    AssociateHudHandler Link
);
