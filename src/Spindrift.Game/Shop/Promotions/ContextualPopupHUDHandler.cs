/*
 * Drives one announcement window that is reused for each popup shown. Setup opens it, fills the
 * shared words and then branches: SetBundlePopup for a bundle offer, SetInfoPopup for the rest.
 * The buttons come back through ExecutePopupEvent, which leaves the action to the popup itself, or
 * through Close; Closed then tidies up and tells the caller. Because the nodes keep their state
 * between showings, the two branches switch parts off as well as on.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>
/// Shows one announcement: its title and words, a subtitle or a countdown to its end, and either its served picture
/// or its bundle's contents with the price and the buy button, urgent in its last five hours. Closing runs the
/// close callback once, then forgets it; a bundle that cannot be shown closes at once.
/// </summary>
public sealed class ContextualPopupHUDHandler : MVCElement
{
    private const string PictureExtension = ".svg";
    /// <summary>
    /// Waits here from Setup until Closed takes it; null when no caller is waiting.
    /// </summary>
    private Action? OnClose;

    public required Popup Popup { get; init; }

    public required Label m_title { get; init; }

    public required Label m_subTitle { get; init; }

    public required Label m_description { get; init; }

    public required Image m_mainImage { get; init; }

    public required Node m_imageLoading { get; init; }

    public required Node m_pnlShopBundle { get; init; }

    public required IReadOnlyList<ItemSlot> Slots { get; init; }

    public required Node m_closeButton { get; init; }

    public required Node m_confirmationButton { get; init; }

    public required ButtonWidget m_purchaseButton { get; init; }

    public required Node m_purchaseButtonImage { get; init; }

    public required Label m_originalPriceText { get; init; }

    public required Node m_normalParticles { get; init; }

    public required Node m_urgentParticles { get; init; }

    public required Node m_urgentText { get; init; }

    public required Node m_content { get; init; }

    public required OfferCountdown Countdown { get; init; }

    /// <summary>Asks whether a popup is in its urgent last hours, from the mark of its earlier showing.</summary>
    public required Func<IPopup, bool> IsUrgent { get; init; }

    public required Action RefreshCounters { get; init; }

    public IPopup? CurrentPopup { get; private set; }

    /// <summary>False once the popup's countdown has run out: the action button then does nothing.</summary>
    public bool CanExecute { get; private set; } = true;

    public bool IsOpen => Popup.IsOpen;

    public bool Urgent { get; private set; }

    public void Setup(IPopup popup, Action? closeCB)
    {
        CanExecute = true;
        // A null callback does not clear one still waiting from an earlier Setup.
        if (closeCB is not null)
            OnClose = closeCB;
        CurrentPopup = popup;
        RefreshCounters();
        // Closed is registered before the bundle is checked, so the early exit below also goes
        // through it. The content stays hidden until it is completely filled.
        Popup.Open(Closed);
        m_content.SetActive(false);
        m_title.ShowLocalized(() => Localization.GetText(popup.Title));
        m_description.ShowLocalized(() => Localization.GetText(popup.Description));
        // Decided once per showing, and before SetBundlePopup, which picks the particles and the
        // urgent text by it. A popup that enters its last hours while open does not turn urgent.
        Urgent = IsUrgent(popup);
        m_subTitle.Color = Urgent ? Palette.Coral.Base : Color.White;
        // DateTime.MinValue stands for "no end", so such a popup gets its subtitle even when it
        // asks for a timer.
        if (popup.ShowTimer && popup.EndTime > DateTime.MinValue)
            Countdown.Start(popup.EndTime);
        else
        {
            // The countdown and the subtitle share one label, so a countdown left from the
            // previous popup must stop before the subtitle is written.
            Countdown.Stop();
            var subtitle = popup.SubTitle;
            // An empty subtitle blanks the label instead of being looked up as a text key.
            m_subTitle.ShowLocalized(() => subtitle.Length == 0 ? "" : Localization.GetText(subtitle));
        }
        if (popup is BundlePopup bundlePopup)
        {
            if (BundleItem.Exists(bundlePopup.OfferID) && BundleItem.Load(bundlePopup.OfferID) is { } bundle)
                SetBundlePopup(popup, bundle);
            else
            {
                Host.Log.Warn("shop", $"Promotion \"{bundlePopup.OfferID}\" names no bundle; its popup closes.");
                // The window is already open here, so it has to be closed for the waiting callback
                // to run. Returning at once keeps the unfilled content hidden.
                Close();
                return;
            }
        }
        else
            SetInfoPopup(popup);
        m_content.SetActive(true);
    }

    /// <summary>The countdown's end: the action button does nothing from now on.</summary>
    public void TimeUp() => CanExecute = false;

    /// <summary>Words of the countdown: the popup's timer text, red while urgent.</summary>
    public string TimerWords(TimeSpan left)
    {
        // Gives the words only; the red comes from Setup, which colours the label before the
        // countdown starts.
        var time = OfferWords.Short(left);
        return Localization.GetAndFormat("store_popup_offer_timer", time);
    }

    /// <summary>The purchase button and the confirmation button.</summary>
    public void ExecutePopupEvent()
    {
        if (!CanExecute || CurrentPopup is not { } popup)
            return;
        // Close goes along as the follow-up. A bundle calls it 2 seconds after a purchase, when
        // the player may already have closed the window; Close then finds it shut and does
        // nothing.
        popup.ExecuteEvent(Close);
    }

    public void Close()
    {
        if (Popup.IsOpen)
            Popup.Close();
    }

    private void Closed()
    {
        Countdown.Stop();
        m_content.SetActive(false);
        // Taken and cleared before the call: a callback may show the next popup, whose Setup
        // stores its own callback here, and clearing afterwards would wipe that one.
        var onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
    }

    private void SetInfoPopup(IPopup popup)
    {
        // An info popup sells nothing, so the bundle's parts go off and the confirmation button is
        // the one button left on.
        m_urgentText.SetActive(false);
        m_normalParticles.SetActive(false);
        m_urgentParticles.SetActive(false);
        m_closeButton.SetActive(false);
        m_purchaseButton.Node.SetActive(false);
        m_confirmationButton.SetActive(true);
        m_originalPriceText.Node.SetActive(false);
        m_pnlShopBundle.SetActive(false);
        ShowPicture(popup.Image);
    }

    private void SetBundlePopup(IPopup popup, BundleItem bundle)
    {
        m_closeButton.SetActive(true);
        m_purchaseButton.Node.SetActive(true);
        m_confirmationButton.SetActive(false);
        m_originalPriceText.Node.SetActive(true);
        m_normalParticles.SetActive(!Urgent);
        m_urgentParticles.SetActive(Urgent);
        m_urgentText.SetActive(Urgent);
        // A served picture takes the place of the item slots; without one the bundle's contents
        // are drawn from its data. The prices are filled in either way.
        if (popup.Image.Length > 0)
        {
            m_pnlShopBundle.SetActive(false);
            ShowPicture(popup.Image);
        }
        else
        {
            m_mainImage.Node.SetActive(false);
            m_imageLoading.SetActive(false);
            m_pnlShopBundle.SetActive(true);
            BundleFace.ShowItems(bundle, Slots);
        }
        BundleFace.ShowPrices(bundle, m_purchaseButton, m_originalPriceText, m_purchaseButtonImage);
    }

    private void ShowPicture(string name)
    {
        if (name.Length == 0)
        {
            m_mainImage.Node.SetActive(false);
            m_imageLoading.SetActive(false);
            return;
        }
        m_mainImage.Node.SetActive(true);
        m_imageLoading.SetActive(true);
        // Quotation marks are dropped before the name is encoded: "sale" served with its quotes is
        // encoded as plain sale, then gets the .svg ending.
        var file =
            Data.Records.ExtensionDBData.EncodeGS(name.Replace("\"", "", StringComparison.Ordinal)) + PictureExtension;
        if (AssetsManager.instance is not { } assets)
        {
            m_imageLoading.SetActive(false);
            return;
        }
        assets.AssignDownloadImage(
            m_mainImage,
            file,
            shown =>
            {
                // The loading sign goes away whether or not the picture arrived; only a picture
                // that is shown and has a key is fitted to the 300-unit box.
                m_imageLoading.SetActive(false);
                if (shown && m_mainImage.PictureKey is { } key)
                    ItemSlot.SetPicture(m_mainImage, key, ContextualPopupScreens.PictureBox);
            }
        );
    }
}
