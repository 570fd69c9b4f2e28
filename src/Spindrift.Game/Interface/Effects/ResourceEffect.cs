using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;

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

    public Image? m_image { get; init; }

    /// <summary>Builds a fresh label, with the resource's icon when one is given (an icon key such as "coin").</summary>
    public static ResourceEffect Create(Node parent, string? icon = null, Color? colour = null)
    {
        var node = new Node("EarnedResource") { SizeDelta = new Vector2(220, 60) };
        var text = Kit.Kit.Text("Amount", TextPreset.Banner.Sized(34), "");
        node.Add(text);
        text.Node.Stretch(icon is null ? 0 : 56, 0, 0, 0);
        Image? image = null;
        if (icon is not null)
        {
            var picture = Kit.Kit.Icon("Icon", icon, 52);
            node.Add(picture);
            picture.Node.AnchorMin = picture.Node.AnchorMax = new Vector2(0, 0.5f);
            picture.Node.Position = new Vector3(28, 0, 0);
            image = picture.Node.GetComponent<Image>();
        }
        if (colour is { } fill)
            text.Text.Look = Lettering.Look(Palette.Ink, fill);
        var effect = new ResourceEffect { m_text = text.Text, m_image = image };
        node.AddComponent(effect);
        node.SetActive(false);
        parent.Add(node);
        return effect;
    }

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
