using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Shop.TestStore;

/// <summary>
/// The test store's payment: the product, its price, the words that no money is taken, and Confirm and Cancel.
/// Confirm answers true; Cancel, the close button and the back key answer false and send nothing. Each payment is
/// answered exactly once. No receipt is kept, since no money moves.
/// </summary>
public sealed class TestStoreSheet : MVCElement
{
    private Action<bool>? _answer;

    public required Popup Popup { get; init; }

    public required Label Product { get; init; }

    public required Label Price { get; init; }

    public bool IsOpen => Popup.IsOpen;

    /// <summary>Asks the player to pay for <paramref name="productId"/>; a product without a price is refused at once.</summary>
    public void Pay(string productId, Action<bool> paid)
    {
        if (TestStorePrices.Price(productId) is not { } price)
        {
            Host.Log.Error("shop", $"The store has no product \"{productId}\".");
            paid(false);
            return;
        }
        Answer(false);
        _answer = paid;
        var key = Catalogue.OfferTexts.KeyOf(productId);
        Product.ShowLocalized(() => Localization.GetText(key));
        Price.Text = price.Text;
        Popup.Open(() => Answer(false));
    }

    public void Confirm()
    {
        var answer = _answer;
        _answer = null;
        Popup.Close();
        answer?.Invoke(true);
    }

    public void Cancel() => Popup.Close();

    private void Answer(bool paid)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(paid);
    }
}
