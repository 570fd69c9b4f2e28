/*
 * Stands in for the raid message box and keeps a record of the texts it opened with. Build
 * assembles the box hidden under a parent node. An attack or steal call then opens it with a text
 * and the notification to send, and a press on the confirm button hides it and sends that
 * notification through the application.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Testing.Raids;

/// <summary>The message box as the raids see it: a text and a confirm button that sends the raid's check action.</summary>
public sealed class ConfirmBox : Component, IRaidMessageBox
{
    /// <summary>
    /// Read at the moment of the press, so the single click handler serves both attack and steal.
    /// </summary>
    private string _check = "";

    public required Button Confirm { get; init; }

    public required Label Message { get; init; }

    /// <summary>
    /// Grows once per opening, repeats included; UpdateBoxText changes the label without adding
    /// here.
    /// </summary>
    public List<string> Shown { get; } = [];

    /// <summary>A framed box low on the screen, the text on cream and a green confirm under it.</summary>
    public static ConfirmBox Build(Node parent)
    {
        var node = new Node("MessageBox") { Position = new System.Numerics.Vector3(0, -420, 0) }.With(
            new Canvas { SortOrder = 20, OverrideSorting = true }
        );
        var panel = Kit.Panel("MessagePanel", 640, 230);
        var text = new Node("RaidMessage") { SizeDelta = new System.Numerics.Vector2(560, 110), Position = new System.Numerics.Vector3(0, 30, 0) }.With(
            new Label("", Lettering.Style(30) with { Wrap = true }, Lettering.OnCream)
        );
        var confirm = Kit.Button("RaidConfirm", ButtonColour.Green, "raid_confirm");
        confirm.Node.Position = new System.Numerics.Vector3(0, -95, 0);
        panel.Node.Add(text, confirm.Node);
        node.Add(panel.Node);
        node.SetActive(false);
        parent.Add(node);
        return node.With(new ConfirmBox { Confirm = confirm.Button, Message = text.GetComponent<Label>()! })
            .GetComponent<ConfirmBox>()!;
    }

    protected internal override void Awake() =>
        Confirm.Clicked += () =>
        {
            // Hiding comes before notifying, so a box reopened during the notification stays
            // visible.
            Node.SetActive(false);
            MVCApplication.instance?.InGamePlayNotify(_check);
        };

    public void SetToAttack(string text) => Open(text, MVCNotifications.AttackIsland.CheckAttackProcess);

    public void SetToCashKing(string text) => Open(text, MVCNotifications.StealIsland.CheckStealProcess);

    public void UpdateBoxText(string text) => Message.Text = text;

    public void DeactivateButton() => Confirm.Interactable = false;

    public void ReactivateButton() => Confirm.Interactable = true;

    /// <summary>
    /// Leaves Confirm.Interactable as it was: after DeactivateButton, a newly opened box still
    /// refuses presses until ReactivateButton.
    /// </summary>
    private void Open(string text, string check)
    {
        _check = check;
        Message.Text = text;
        Shown.Add(text);
        Node.SetActive(true);
    }
}
