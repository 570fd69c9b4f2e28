using Spindrift.Game.Idle;
using Spindrift.Game.Shop;
using Spindrift.Game.Social.Friends;

namespace Spindrift.Game.SceneSetup;

/// <summary>The parts of the plugged features that the main scene's own start-up takes.</summary>
internal sealed record PluggedFeatures(FriendsParts Friends, IdleParts Idle, ShopParts Shop);
