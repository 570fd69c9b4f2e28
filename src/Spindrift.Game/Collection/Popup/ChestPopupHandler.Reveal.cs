/*
 * Runs the card reveal as a loop. ShowCard assembles a card, then starts two routines side by
 * side: CardMove, which leads into CardTurn, and Dismissal, which counts down dismissCardTimer.
 * When the timer runs out or a tap zeroes it, Dismissal plays the pay-in effects and calls
 * ShowCard for the next card. With no card left, ShowCard goes to OfferExtraCard. A watched video
 * sends one more card through the same loop, and ExtraCardEnded then moves the popup on to the
 * next chest.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Wheel.Spin;
using AdsPlugin = Spindrift.Game.Videos.AdsPlugin;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Collection.Popup;

// The card reveal: each card rises out of the chest, turns face up and is paid into the counters; then one extra
// card is offered for a rewarded video.
public sealed partial class ChestPopupHandler
{
    private const float FirstCardWait = 1.6f;
    private const float LaterCardWait = 0.3f;
    /// <summary>
    /// Longer than the 0.5 s flight started in ShowEarnIcon, so the counters change about 0.2 s
    /// after the amount has arrived.
    /// </summary>
    private const float ConsumeDelay = 0.7f;

    /// <summary>Where a card shows face up: the screen's middle, a little raised, in the popup's units.</summary>
    private static readonly Vector3 CardShown = new(0, 120, 0);

    /// <summary>Where the "+ amount" flies: toward the top bar.</summary>
    private static readonly Vector3 EarnTarget = new(0, 520, 0);

    /// <summary>
    /// Drawn when the offer is made and kept through failed videos, so a retry grants the same card
    /// that was offered.
    /// </summary>
    private Card? _extraCard;
    private Node? _cardBackground;

    /// <summary>Reveals the card, or offers the extra card when no card of the chest is left.</summary>
    public void ShowCard(Card? card, Action<Card> showCB)
    {
        // Either sign of the end is enough: the counter at zero or no next card. Zeroing the
        // counter makes the two agree, and ExtraCardCallBack relies on it when it adds one.
        if (cardCounter <= 0 || card is null)
        {
            cardCounter = 0;
            OfferExtraCard();
            return;
        }
        app.InGamePlayNotify(MVCNotifications.Treasures.winCard, null, [card]);
        StartRoutine(
            Parts.cardView.AssembleCard(
                card,
                Model.CardContext(),
                () =>
                {
                    float wait;
                    // Begin sets the flag for each opening of the popup. The first card then goes
                    // with the chest's opening animation and the longer wait, and later ones with
                    // the short "give_card" clip.
                    if (isChestFirstOpen)
                    {
                        GetChestUtils.SetOpenChestAnimation(Parts.chestSpine);
                        isChestFirstOpen = false;
                        wait = FirstCardWait;
                    }
                    else
                    {
                        Parts.chestSpine.Play("give_card", loop: false, then: "idle_open");
                        wait = LaterCardWait;
                    }
                    StartRoutine(CardMove(card, wait));
                    // Lowered before the callback, because the callback starts the dismissal that
                    // ends in the next ShowCard. On the last card the counter goes from 1 to 0,
                    // and that next call turns to the extra card.
                    cardCounter--;
                    showCB(card);
                }
            )
        );
    }

    private IEnumerable<Wait> CardMove(Card card, float wait)
    {
        var view = Parts.cardView.Node;
        // The card is already assembled, so it is hidden until the chest's animation has had its
        // time.
        view.SetActive(false);
        yield return Wait.Seconds(wait);
        Play("Treasure_ReceiveCard");
        // The label itself is the count: "3" becomes "2". It stops at 0, and text that is not a
        // whole number is left alone.
        if (int.TryParse(Parts.cardsAmount.Text, out var left))
            Parts.cardsAmount.Text = Math.Max(0, left - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.SetActive(true);
        view.SetAsLastSibling();
        view.Scale = Vector3.Zero;
        view.Rotation = new Vector3(0, -180, 0);
        // The rotation and the visible side are set from the same angle here and in CardTurn, so
        // the picture matches the way the card faces.
        Parts.cardView.ShowSide(-180);
        var start = Parts.chestSpine.Node.Position;
        var end = CardShown;
        float t = 0;
        while (t < 1)
        {
            // At 2 per second the rise takes half a second. Capping t at 1 makes the last frame
            // land exactly on CardShown at full size.
            t = Math.Min(t + 2 * Host.Clock.Delta, 1);
            view.Scale = new Vector3(t, t, 1);
            view.Position = new Vector3(
                GetChestUtils.OutCubic(t, start.X, end.X - start.X, 1),
                GetChestUtils.OutCubic(t, start.Y, end.Y - start.Y, 1),
                view.Position.Z
            );
            yield return Wait.Frame;
        }
        StartRoutine(CardTurn(card));
    }

    private IEnumerable<Wait> CardTurn(Card card)
    {
        var view = Parts.cardView.Node;
        Play("Treasure_CardReveal" + card.Rarity);
        var backgroundShown = false;
        float t = 0;
        while (t < 1)
        {
            // At 1.5 per second the turn takes about 0.67 s. The background effect starts once t
            // passes 0.75, about 0.5 s in, and backgroundShown keeps it to one start per card.
            t += 1.5f * Host.Clock.Delta;
            if (t > 1)
                t = 1;
            else if (t > 0.75f && !backgroundShown)
            {
                backgroundShown = true;
                PlayCardBackgroundFX(card);
            }
            // Eases from -180 by a change of 180, so the angle ends at 0, face up.
            var turn = GetChestUtils.OutBackCubic(t, -180, 180, 1);
            view.Rotation = new Vector3(0, turn, 0);
            Parts.cardView.ShowSide(turn);
            yield return Wait.Frame;
        }
        view.Rotation = Vector3.Zero;
        Parts.cardView.ShowSide(0);
        // Taps count only from here, so a card cannot be tapped away while it rises or turns. The
        // countdown has been running since assembly: of the default 6 s, a first card uses about
        // 2.8 s (1.6 + 0.5 + 0.67) before it lies face up, a later one about 1.5 s.
        EnableDismissTouch();
    }

    /// <summary>Started with the card's move: the card stays until a tap or until its time runs out, then pays in.</summary>
    private void CardDismissal(Card card) => StartRoutine(Dismissal(card));

    private IEnumerable<Wait> Dismissal(Card card)
    {
        Parts.earnImage.SetActive(false);
        while (dismissCardTimer > 0)
        {
            dismissCardTimer -= Host.Clock.Delta;
            yield return Wait.Frame;
        }
        TurnOffCardBackgroundFX();
        var context = Model.CardContext();
        var at = Parts.cardView.Node.WorldPosition;
        Parts.cardAux.Position = Parts.cardView.Node.Position;
        Effects.PlayAt("FX_Card_" + card.GetEffectName(context), at);
        Effects.PlayAt("Fx_CardConsume", at);
        ShowEarnIcon(card, context);
        Play("Treasure_ConsumeCard");
        Parts.cardView.Node.SetActive(false);
        Invoke(() => Consumed(card, context), ConsumeDelay);
        Play(card.DismissSound());
        // Must come before ShowCard: the next card's Dismissal reads the same timer and would end
        // at once if it were still at zero or below.
        dismissCardTimer = defaultDismissCardTimer;
        DisableDismissTouch();
        ShowCard(GetChestUtils.GetNextCard(cardsToReceive), CardDismissal);
        // The view is shared by all cards. The next CardMove waits at least 0.3 s before it scales
        // the card up, so this does not cut into its growth.
        Parts.cardView.Node.Scale = Vector3.Zero;
    }

    /// <summary>The counters follow the card's worth, which the wallet already holds.</summary>
    private void Consumed(Card card, CardContext context)
    {
        // Cash and gems pass the card's value to the top bar, while spins only ask the wheel's
        // view to refresh, even if it is inactive. Other resources have no counter to move here.
        switch (card.GetResource(context))
        {
            case UserResourcesKey.Cash:
                QuestEvents.EventProgress("EarnResource", "Chest", "Cash", card.Value);
                TopBar?.UpdateGold(card.Value);
                break;
            case UserResourcesKey.Gems:
                UpdateGemAmount(card.Value);
                break;
            case UserResourcesKey.Spins:
                Node.Scene?.FindComponent<RouletteView>(includeInactive: true)?.UpdateSpinsValueHUD(false);
                break;
        }
    }

    private void UpdateGemAmount(double valueToAdd)
    {
        if (valueToAdd > 0)
            TopBar?.UpdateGems(valueToAdd);
    }

    private void ShowEarnIcon(Card card, CardContext context)
    {
        var (icon, ramp) = ResourceLook.Of(card.GetResource(context));
        var earn = Parts.earnImage;
        // One node serves every card, so a flight still under way is dropped before the node is
        // placed again; otherwise two moves would pull at it.
        earn.KillTweens();
        Parts.earnIcon.PictureKey = "icons/" + icon;
        Parts.earnText.Look = Engine.Text.Lettering.Look(ramp.Outline, Engine.Color.White);
        Parts.earnText.Text = "+ " + NumberFormatter.ToFormattedString(card.Value, false);
        earn.Position = Parts.cardView.Node.Position;
        earn.SetActive(true);
        earn.SetAsLastSibling();
        earn.MoveTo(EarnTarget, 0.5f).SetEase(Ease.InSine).OnComplete(() => earn.SetActive(false));
    }

    private void PlayCardBackgroundFX(Card card)
    {
        // Clearing first means the field tracks at most one background effect.
        TurnOffCardBackgroundFX();
        _cardBackground = Effects.PlayAt("FX_CardBack_" + card.Rarity, Parts.cardView.Node.WorldPosition);
    }

    private void TurnOffCardBackgroundFX()
    {
        // The effect may already have been destroyed elsewhere, so only a live node is destroyed;
        // the field is cleared either way.
        if (_cardBackground is { IsDestroyed: false } background)
            background.Destroy();
        _cardBackground = null;
    }

    private void EnableDismissTouch()
    {
        Parts.cardTap.Node.SetActive(true);
        // CardMove put the card last among its siblings, so the tap area has to be raised after
        // it.
        Parts.cardTap.Node.SetAsLastSibling();
    }

    private void DisableDismissTouch() => Parts.cardTap.Node.SetActive(false);

    /// <summary>A tap on a face-up card pays it in at once.</summary>
    private void OnTouchAction() => dismissCardTimer = 0;

    /// <summary>
    /// Once per chest, an extra card of the chest's rarity for a rewarded video; none is offered when that rarity
    /// holds no card the player could draw.
    /// </summary>
    private void OfferExtraCard()
    {
        // The flag is set when the offer is made. After the extra card has been revealed, ShowCard
        // comes back here, finds it set and ends the step instead of offering again.
        if (gotExtraCard || GetCurrentChest() is not { } chest)
        {
            ExtraCardEnded();
            return;
        }
        _extraCard = CardUtils.GetExtraCard(Model.Catalogue, chest, Model.CardContext(), Host.Random);
        if (_extraCard is null)
        {
            ExtraCardEnded();
            return;
        }
        Analytics.LogEvent("Ads_VideoOffered", Offered(chest));
        AdsReport(chest, "Offered");
        Analytics.LogEvent("Offered", Common(chest));
        Parts.earnImage.SetActive(false);
        gotExtraCard = true;
        // Loading begins with the offer, ahead of a tap on the watch control. The result is
        // ignored here, as GetExtraCard's failure branch deals with a video that cannot be shown.
        AdsPlugin.LoadRewardAd(_ => { });
        Parts.extraCardObj.SetActive(true);
        Parts.extraCardObj.SetAsLastSibling();
    }

    /// <summary>The watch control: a rewarded video, whose reward is the extra card.</summary>
    public void GetExtraCard()
    {
        if (GetCurrentChest() is not { } chest)
            return;
        Analytics.LogEvent("Ads_VideoClicked", Offered(chest));
        AdsReport(chest, "Clicked");
        Analytics.LogEvent("Clicked", Common(chest));
        Play("Play_ButtonPressGeneric");
        // The watch and retry buttons both call this method, so either panel may be the one
        // standing.
        Parts.extraCardObj.SetActive(false);
        Parts.popupFailAds.SetActive(false);
        AdsPlugin.VideoReward(
            () =>
            {
                // Over the grant, not the video: the server's answer to the card's wallet change closes it.
                LoadingOverlay.instance?.ShowOverlay();
                // Leaves _extraCard set, so its title can still be read for the event below.
                ExtraCardCallBack();
                var watched = Offered(chest);
                watched["ResourceAwarded"] = _extraCard?.Title ?? "";
                Analytics.LogEvent("Ads_VideoWatched", watched);
                AdsReport(chest, "Completed");
                Analytics.LogAppsFlyerOnly("Completed", Common(chest));
            },
            code =>
            {
                var status = code == AdsPlugin.NoVideo ? "NotAvailable" : "Error";
                AdsReport(chest, status);
                Analytics.LogAppsFlyerOnly(status, Common(chest));
                Analytics.LogEvent(
                    code == AdsPlugin.NoVideo ? "Ads_VideoNotAvailable" : "Ads_VideoErrorUnknown",
                    Offered(chest)
                );
                // The offer stays alive behind this panel: retry runs GetExtraCard again for the
                // same card, and OK goes to ExtraCardEnded.
                Parts.popupFailAds.SetActive(true);
                Parts.popupFailAds.SetAsLastSibling();
            }
        );
    }

    /// <summary>The extra card: paid through the wallet, then revealed as the chest's own cards were.</summary>
    private void ExtraCardCallBack()
    {
        if (_extraCard is not { } drawn)
            return;
        if (currentScreen == ChestScreen.TREASURE)
            Room.ResetAnimationSound();
        var card = drawn.Clone();
        // Raises the counter from 0 to 1. Without this ShowCard would take its end branch and the
        // card would never be shown.
        cardCounter++;
        cardsToReceive = new Dictionary<CardRarity, List<Card>> { [card.Rarity] = [card] };
        // Worked out before GetNextCard below, since cardsToReceive is emptied as cards are
        // revealed.
        var resources = CardUtils.ResourcesOf(cardsToReceive, Model.CardContext());
        foreach (var (key, amount) in resources)
            if (amount > 0)
                InventoryManager.instance?.AddResource(
                    key,
                    amount,
                    () =>
                        Analytics.LogEvent(
                            "Resource_Earn",
                            new Dictionary<string, string>
                            {
                                ["Resource"] = key.ToString(),
                                ["Resource_Value"] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
                                ["Source"] = "ExtraCard",
                            }
                        )
                );
        ShowCard(GetChestUtils.GetNextCard(cardsToReceive), CardDismissal);
    }

    /// <summary>The end of the extra-card step, and the decline control: the popup leaves the chest.</summary>
    public void ExtraCardEnded()
    {
        // Also reached without a tap, from OfferExtraCard, when the extra card is done or none can
        // be offered; the sound plays then too.
        Play("Play_ButtonPressGeneric");
        Parts.extraCardObj.SetActive(false);
        Parts.popupFailAds.SetActive(false);
        // Reset before moving on, so that the next chest can make its own offer.
        gotExtraCard = false;
        StopLoop("Treasure_openChestIdle");
        ProceedToNextChest();
    }

    /// <summary>
    /// Builds a new dictionary on each call, so GetExtraCard can add "ResourceAwarded" to one
    /// without changing another event.
    /// </summary>
    private static Dictionary<string, string> Offered(IChest chest) =>
        new() { ["ResourceOffered"] = "ExtraCard", ["Placement"] = "PostChest_" + chest.ChestType };

    private void AdsReport(IChest chest, string status)
    {
        var parameters = Common(chest);
        parameters["Status"] = status;
        Analytics.LogEvent("Ads", parameters);
    }

    /// <summary>
    /// Progress is cut to a whole number, so 0.456 is sent as 45. Shields count as 0 when there is
    /// no inventory or its resources are missing. "Resource_Value" carries the card rarity and
    /// "Resource_Value_Wallet" the chest type.
    /// </summary>
    private static Dictionary<string, string> Common(IChest chest) =>
        new()
        {
            ["Island_Progress"] = ((int)(IslandUtils.PlayerIslandCompletedPercentage() * 100)).ToString(),
            ["Screen"] = Screen,
            ["Wallet_Shields"] = (InventoryManager.instance?.Resources?[UserResourcesKey.Shields] ?? 0).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            ),
            ["Resource"] = "Card",
            ["Resource_Value"] = CardUtils.GetCardRarityFromchest(chest).ToString(),
            ["Resource_Value_Wallet"] = chest.ChestType.ToString(),
        };
}
