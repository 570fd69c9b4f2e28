using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Messages;

/// <summary>Builds the bottom message box, the banner strip and the yes-or-no popup.</summary>
public static class MessageScreens
{
    public static LowerMessageBoxPopUp BuildLowerBox(Node parent)
    {
        var box = Kit.Kit.Panel("BottomMessageBox", 640, 250).Node;
        parent.Add(box);
        Layout.Anchor(box, Edge.Bottom, 40);
        var text = Kit.Kit.Text("Message", TextPreset.Body.Sized(26), "");
        var ok = Kit.Kit.Button("MessageOk", ButtonColour.Green, "button_ok");
        box.Add(text, ok);
        text.Node.Stretch(48, 110, 48, 36);
        Layout.Anchor(ok.Node, Edge.Bottom, 34);
        var slide = new UIMovementAnimator { direction = Direction.Down, animationDuration = 0.35f };
        box.AddComponent(slide);
        var handler = new LowerMessageBoxPopUp
        {
            confirmButton = ok.Button,
            uiMovementAnimator = slide,
            messageTxt = text.Text,
        };
        box.AddComponent(handler);
        box.SetActive(false);
        return handler;
    }

    /// <summary>The strip banners drop into, below the top bar; templates make each message's view.</summary>
    public static UpperMessagesHUD BuildBanner(
        Node parent,
        IReadOnlyDictionary<UpperMessage.TypeEnum, Func<Node>> templates
    )
    {
        var holder = new Node("UpperMessages");
        parent.Add(holder);
        holder.Stretch();
        var strip = new Node("BannerStrip");
        strip.SizeDelta = new Vector2(660, 130);
        holder.Add(strip);
        Layout.Anchor(strip, Edge.Top, 150);
        strip.AddComponent(new UIMovementAnimator { direction = Direction.Up, animationDuration = 0.35f });
        strip.SetActive(false);
        var hud = new UpperMessagesHUD { m_parent = strip, m_templates = templates };
        holder.AddComponent(hud);
        return hud;
    }

    /// <summary>A banner view: a cream card with one line of words; message types fill it.</summary>
    public static Node BannerCard(Func<string> text)
    {
        var card = Kit.Kit.Card("Banner", 640, 110).Node;
        var label = Kit.Kit.Text("BannerText", TextPreset.Name.Sized(28), "");
        card.Add(label);
        label.Text.ShowLocalized(text);
        label.Node.Stretch(30, 10, 30, 10);
        return card;
    }

    public static DecisionPopupHUDHandler BuildDecision(Node parent)
    {
        var parts = PopupFrame.Build("DecisionPopup", screen: null, "", 600, 520, closable: false);
        parent.Add(parts);
        var question = Kit.Kit.Text("Question", TextPreset.Body.Sized(26), "");
        var accept = Kit.Kit.Button("Accept", ButtonColour.Green, "");
        var reject = Kit.Kit.Button("Reject", ButtonColour.Red, "");
        parts.Content.Add(question, accept, reject);
        question.Node.Stretch(10, 130, 10, 20);
        Layout.Anchor(accept.Node, Edge.BottomRight, 40, 20);
        Layout.Anchor(reject.Node, Edge.BottomLeft, 40, 20);
        foreach (var words in new[] { parts.Title.Node, accept.Text!.Node, reject.Text!.Node })
            if (words.GetComponentInChildren<Texts.Localize>(includeInactive: true) is { } localize)
                localize.Enabled = false;
        var handler = new DecisionPopupHUDHandler
        {
            Popup = parts.Popup,
            m_txTitle = parts.Title.Text,
            m_txQuestion = question.Text,
            m_txAccept = accept.Text,
            m_txReject = reject.Text,
        };
        parts.Root.AddComponent(handler);
        accept.OnClick(() => handler.AnswerButton(true));
        reject.OnClick(() => handler.AnswerButton(false));
        return handler;
    }
}
