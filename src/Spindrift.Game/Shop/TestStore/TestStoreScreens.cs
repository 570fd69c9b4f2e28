/*
 * Builds the payment sheet with empty product and price labels and hands them to a TestStoreSheet,
 * whose Pay fills them before opening the popup. The popup is added to the hud here but not
 * opened.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Shop.TestStore;

/// <summary>Builds the test store's payment sheet over everything the shop shows.</summary>
public static class TestStoreScreens
{
    public static TestStoreSheet Build(Node hud)
    {
        var parts = PopupFrame.Build("TestStore", null, "store_test_title", 600, 600);
        hud.Add(parts);
        var icon = Kit.Icon("StoreIcon", "shop", 96);
        var product = Kit.Text("StoreProduct", TextPreset.Name.Sized(30), "");
        var price = Kit.Text("StorePrice", TextPreset.Title.Sized(46), "");
        var note = Kit.Label("StoreNote", TextPreset.Body.Wrapping(), "store_test_no_money");
        var confirm = Kit.Button("StoreConfirm", ButtonColour.Green, "store_test_confirm");
        var cancel = Kit.Button("StoreCancel", ButtonColour.Red, "store_test_cancel");
        parts.Content.Add(icon, product, price, note, confirm, cancel);
        // Centred one under the other: the store's mark, the product, its price and the note.
        icon.Node.Position = new System.Numerics.Vector3(0, 150, 0);
        // Heights around the centre keep the rows apart: the icon spans 198 to 102, the product 92
        // to 48, the price 46 to -18 and the note -25 to -115.
        product.Node.SizeDelta = new System.Numerics.Vector2(460, 44);
        product.Node.Position = new System.Numerics.Vector3(0, 70, 0);
        price.Node.SizeDelta = new System.Numerics.Vector2(460, 64);
        price.Node.Position = new System.Numerics.Vector3(0, 14, 0);
        note.Node.SizeDelta = new System.Numerics.Vector2(470, 90);
        note.Node.Position = new System.Numerics.Vector3(0, -70, 0);
        Layout.Anchor(confirm.Node, Edge.BottomRight, 40, 24);
        Layout.Anchor(cancel.Node, Edge.BottomLeft, 40, 24);
        var sheet = new TestStoreSheet
        {
            Popup = parts.Popup,
            Product = product.Text,
            Price = price.Text,
        };
        parts.Root.AddComponent(sheet);
        confirm.OnClick(sheet.Confirm);
        // Cancel only closes the popup; the callback that Pay gave to Popup.Open then answers
        // false. Confirm clears the pending answer before closing, so that callback finds nothing
        // left to refuse.
        cancel.OnClick(sheet.Cancel);
        return sheet;
    }
}
