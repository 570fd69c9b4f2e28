/*
 * Builds a small message box from engine nodes and lets it serve the raids as their
 * IRaidMessageBox. Build leaves it inactive under the given parent; SetToAttack or SetToCashKing
 * then fills it, remembers which check notification belongs to it and shows it. A tap on the
 * confirm button hides the box and sends that notification.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Tests.Raids;

/// <summary>The message box as the raids see it: a text and a confirm button that sends the raid's check action.</summary>
internal sealed class ConfirmBox : Component, IRaidMessageBox
{
    /// <summary>
    /// Set on each opening, so one click handler serves both attack and steal.
    /// </summary>
    private string _check = "";

    public required Button Confirm { get; init; }

    public required Label Message { get; init; }

    /// <summary>
    /// The text of each opening, in order; UpdateBoxText changes the label without adding here.
    /// </summary>
    public List<string> Shown { get; } = [];

    public static ConfirmBox Build(Node parent)
    {
        var node = new Node("MessageBox").With(new Canvas { SortOrder = 20, OverrideSorting = true });
        var text = new Node("RaidMessage") { SizeDelta = new System.Numerics.Vector2(600, 60) }.With(
            new Label("", Lettering.Style(30), Lettering.OnCream)
        );
        var confirm = new Node("RaidConfirm") { SizeDelta = new System.Numerics.Vector2(200, 80) }
            .With(new Image("ui/button-spin-blank"))
            .With(new Button());
        node.Add(text, confirm);
        node.SetActive(false);
        parent.Add(node);
        return node.With(
                new ConfirmBox { Confirm = confirm.GetComponent<Button>()!, Message = text.GetComponent<Label>()! }
            )
            .GetComponent<ConfirmBox>()!;
    }

    protected override void Awake() =>
        Confirm.Clicked += () =>
        {
            // Hidden before the notification goes out: a handler that opens the box again would
            // otherwise have it closed by this line.
            Node.SetActive(false);
            MVCApplication.instance?.InGamePlayNotify(_check);
        };

    public void SetToAttack(string text) => Open(text, MVCNotifications.AttackIsland.CheckAttackProcess);

    public void SetToCashKing(string text) => Open(text, MVCNotifications.StealIsland.CheckStealProcess);

    public void UpdateBoxText(string text) => Message.Text = text;

    public void DeactivateButton() => Confirm.Interactable = false;

    public void ReactivateButton() => Confirm.Interactable = true;

    private void Open(string text, string check)
    {
        _check = check;
        Message.Text = text;
        Shown.Add(text);
        Node.SetActive(true);
    }
}
