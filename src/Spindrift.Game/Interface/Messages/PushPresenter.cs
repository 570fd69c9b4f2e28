using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>Shows pushed server messages: texts in the bottom box, rank changes and friend news as banners.</summary>
public sealed class PushPresenter(LowerMessageBoxPopUp box, UpperMessagesHUD banners) : IPushPresenter
{
    public const string RankChangeKey = "message_rankChange";

    /// <summary>Makes the scene's box and banners the presenter of the host's pushed messages.</summary>
    public static PushPresenter Register(Host host, LowerMessageBoxPopUp box, UpperMessagesHUD banners)
    {
        var presenter = new PushPresenter(box, banners);
        host.Slots.Set<IPushPresenter>(presenter);
        return presenter;
    }

    public void ShowBottomText(string textKey, IReadOnlyList<Func<string>> arguments) =>
        box.SetToShow(() => Localization.GetAndFormat(textKey, [.. arguments.Select(a => a())]), null);

    public void ShowRankChange(int division, int rank, int previousRank) =>
        banners.Show(
            new TextBanner(
                UpperMessage.TypeEnum.ChangeRank,
                () => Localization.GetAndFormat(RankChangeKey, Number(division), Number(rank), Number(previousRank))
            )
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
