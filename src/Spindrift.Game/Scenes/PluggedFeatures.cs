using Spindrift.Game.Social.Friends;
using Spindrift.Game.Tutorial;

namespace Spindrift.Game.SceneSetup;

/// <summary>The parts of the plugged features that the main scene's own start-up takes.</summary>
internal sealed record PluggedFeatures(FriendsParts Friends, TutorialParts Tutorial);
