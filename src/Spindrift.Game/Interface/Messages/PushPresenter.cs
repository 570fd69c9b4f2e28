using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>Shows pushed server messages: texts in the bottom box, rank changes and friend news as banners.</summary>
public sealed class PushPresenter(LowerMessageBoxPopUp box, UpperMessagesHUD banners) : IPushPresenter
{
    /// <summary>Makes the scene's box and banners the presenter of the host's pushed messages.</summary>
    public static PushPresenter Register(Host host, LowerMessageBoxPopUp box, UpperMessagesHUD banners)
    {
        var presenter = new PushPresenter(box, banners);
        host.Slots.Set<IPushPresenter>(presenter);
        return presenter;
    }

    public void ShowBottomText(string textKey, IReadOnlyList<Func<string>> arguments, long coins = 0) =>
        box.SetToShow(
            () => Localization.GetAndFormat(textKey, [.. arguments.Select(a => a())]),
            null,
            new MessageLook(TitleOf(textKey), coins, IconOf(textKey))
        );

    /// <summary>The picture of what happened to the player's island, for the pushed messages about no coins.</summary>
    private static string? IconOf(string textKey) =>
        textKey switch
        {
            "message_attack_takeDamage" => MessageLook.AttackIcon,
            "message_attack_takeDefense" => MessageLook.ShieldIcon,
            _ => null,
        };

    /// <summary>The ribbon over a pushed message: what happened to the player's island, or the ship's greeting.</summary>
    private static string TitleOf(string textKey) =>
        textKey switch
        {
            _ when textKey.StartsWith("message_attack_take", StringComparison.Ordinal) => MessageLook.AttackedTitle,
            _ when textKey.StartsWith("message_steal_gotStolen", StringComparison.Ordinal) => MessageLook.RobbedTitle,
            _ => MessageLook.NewsTitle,
        };

    public void ShowRankChange(int division, int rank, int previousRank) =>
        banners.Show(
            new Social.Leagues.ChangeRankUpMsg(Social.Leagues.ChangeRankUpMsg.Seconds, division, rank, previousRank)
        );

    public void ShowFriendBanner(SocialInfo sender, string textKey)
    {
        var name = NameFormatter.SupressLastName(TextEscapes.DecodeUnicode(sender.DisplayName ?? ""));
        banners.Show(
            new Social.FriendsMsg(Social.FriendsMsg.Seconds, sender, Localization.GetAndFormat(textKey, name))
        );
    }

    private static string Number(int value) => value.ToString(Localization.WritingCulture);
}
