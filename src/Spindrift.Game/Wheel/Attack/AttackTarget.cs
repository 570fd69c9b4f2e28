using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Wheel.Attack;

/// <summary>Who is shown on the attack screen's target panel: a name and a star count.</summary>
public sealed record AttackTarget(string OwnerId, SocialInfo Social, long Stars)
{
    public string Name => Social.DisplayName ?? "";
}
