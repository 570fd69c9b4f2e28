using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// The " + amount" label that pops up where something was earned, drifts up 40 units and removes itself a second
/// after it stops. Each label serves one showing.
/// </summary>
public sealed class ResourceEffect : Component
{
    public const float Rise = 40;
    public const float Linger = 1;

    public required Label m_text { get; init; }

    public Image? m_image { get; private set; }

    /// <summary>Builds a fresh label; the icon showing makes its own copy with the resource's icon.</summary>
    public static ResourceEffect Create(Node parent)
    {
        var node = new Node("EarnedResource") { SizeDelta = new Vector2(220, 60) };
        var text = Kit.Kit.Text("Amount", TextPreset.Banner.Sized(34), "");
        node.Add(text);
        text.Node.Stretch(0, 0, 0, 0);
        var effect = new ResourceEffect { m_text = text.Text };
        node.AddComponent(effect);
        node.SetActive(false);
        parent.Add(node);
        return effect;
    }

    /// <summary>As <see cref="ShowEarnResource"/>, with the resource's icon before the amount.</summary>
    public void ShowEarnResourceIcon(
        UserResourcesKey resource,
        long amount,
        Vector3 position,
        float timer,
        bool formattedString
    )
    {
        ShowIcon(resource);
        ShowEarnResource(amount, position, timer, formattedString);
    }

    /// <summary>Resources pictured by a plain icon show it at the label's left; the others show the amount alone.</summary>
    private void ShowIcon(UserResourcesKey resource)
    {
        var picture = ResourcePictures.Of(resource);
        if (m_image is not null || !picture.StartsWith(IconFolder, StringComparison.Ordinal))
            return;
        var icon = Kit.Kit.Icon("Icon", picture[IconFolder.Length..], 52);
        Node.Add(icon);
        icon.Node.AnchorMin = icon.Node.AnchorMax = new Vector2(0, 0.5f);
        icon.Node.Position = new Vector3(28, 0, 0);
        m_image = icon.Node.GetComponent<Image>();
        m_text.Node.Stretch(IconInset, 0, 0, 0);
    }

    private const string IconFolder = "icons/";
    private const float IconInset = 56;

    /// <summary>Shows " + amount" at <paramref name="position"/> (the parent's units), growing in over <paramref name="timer"/> seconds.</summary>
    public void ShowEarnResource(long amount, Vector3 position, float timer, bool formattedString)
    {
        m_text.Text =
            " + "
            + (
                formattedString
                    ? NumberFormatter.ToFormattedString(amount, false)
                    : amount.ToString(CultureInfo.InvariantCulture)
            );
        Node.Scale = Vector3.Zero;
        Node.SetActive(true);
        Node.Position = position;
        var target = position + new Vector3(0, Rise, 0);
        Node.ScaleTo(Vector3.One, timer).SetEase(Ease.OutQuad);
        Node.MoveTo(target, timer * 0.5f).SetEase(Ease.InSine).OnComplete(DisableSpinEarnIcon);
    }

    public void DisableSpinEarnIcon() => Invoke(() => Node.Destroy(), Linger);

    protected override void OnDisable() => Node.Destroy();
}
