using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Social.Friends;

/// <summary>One milestone of the referral strip: its prize, the count that reaches it, and the reached mark.</summary>
public sealed record RewardItemView(Image rewardImage, Label rewardValue, Label rewardThreshold, Node claimedReward);
