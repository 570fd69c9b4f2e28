/*
 * Polls the notification store and shows what it delivers as toasts. Update asks the store for due
 * reminders at intervals; the Delivered event queues them, and Update takes the next one when no
 * toast is showing. Show runs the animation, whose last callback clears _showing and so lets the
 * next reminder through.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Platform.Notifications;

namespace Spindrift.Game.Services;

/// <summary>
/// Shows a reminder that comes due while the game is open as a toast sliding down from the top of the window,
/// one after another; the reminder itself is removed from the machine's list as it is shown.
/// </summary>
public sealed class NotificationToast : Component
{
    public const int SortOrder = 950;
    public const float ShownSeconds = 3.5f;
    private const float CheckSeconds = 0.5f;
    private const float SlideSeconds = 0.3f;
    private const float Height = 150;
    private const float Inset = 24;

    /// <summary>
    /// Filled by the store's Delivered event and emptied by Update, so reminders due together
    /// appear in order of delivery.
    /// </summary>
    private readonly Queue<ScheduledNotification> _waiting = new();
    private NotificationStore? _store;
    /// <summary>
    /// True from the start of Show until the slide out has ended; it keeps toasts from overlapping.
    /// </summary>
    private bool _showing;
    private float _sinceCheck;

    /// <summary>The toast on screen, if any.</summary>
    public Node? Current { get; private set; }

    protected override void Start()
    {
        // Read only to make the service exist. Its constructor subscribes the handler that cancels
        // a delivered reminder in this same store; the toast does not cancel any itself.
        _ = LocalNotificationPlugin.notificationService;
        _store = LocalNotificationPlugin.StoreOf(Host);
        _store.Delivered += _waiting.Enqueue;
    }

    protected override void OnDestroy()
    {
        // The store is kept by the host and can outlive this component. It is null here if Start
        // never ran.
        if (_store is not null)
            _store.Delivered -= _waiting.Enqueue;
    }

    protected override void Update()
    {
        _sinceCheck += Host.Clock.Delta;
        if (_sinceCheck >= CheckSeconds)
        {
            // Starts again from zero instead of carrying the remainder, so a long frame leads to
            // one check, not several.
            _sinceCheck = 0;
            _store?.DeliverDue();
        }
        if (!_showing && _waiting.TryDequeue(out var next))
            Show(next);
    }

    private void Show(ScheduledNotification notification)
    {
        _showing = true;
        var toast = Build(notification);
        Current = toast;
        Node.Add(toast);
        var shown = new Vector3(0, -Inset, 0);
        // The card hangs from the window's top edge by its own top, so a positive y lies above the
        // window. It starts at 150 + 24 = 174, fully out of sight, and comes to rest at -24.
        toast.Position = new Vector3(0, Height + Inset, 0);
        // The slide out is created only when the slide in completes, and its delay is the reading
        // time. One toast thus takes about 0.3 + 3.5 + 0.3 = 4.1 seconds.
        toast
            .MoveTo(shown, SlideSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
                toast
                    .MoveTo(new Vector3(0, Height + Inset, 0), SlideSeconds)
                    .SetDelay(ShownSeconds)
                    .SetEase(Ease.InQuad)
                    .OnComplete(() =>
                    {
                        toast.Destroy();
                        Current = null;
                        // Cleared last, once the old toast is gone, since this is what allows
                        // Update to show another.
                        _showing = false;
                    })
            );
    }

    private static Node Build(ScheduledNotification notification)
    {
        var card = Kit.Card("Toast", 660, Height);
        // Anchor and pivot both sit at the top centre; the positions in Show depend on this.
        card.Node.AnchorMin = card.Node.AnchorMax = new Vector2(0.5f, 1);
        card.Node.Pivot = new Vector2(0.5f, 1);
        var icon = Kit.Icon("Icon", "spin", 72).At(-270, 0);
        // The reminder's title and text are passed through the text lookup as keys, at the moment
        // of showing.
        var title = Kit.Text(
                "Title",
                TextPreset.Name.Aligned(Engine.Text.HorizontalAlign.Left),
                Localization.GetText(notification.Title)
            )
            .Size(500, 40)
            .At(50, 30);
        var text = Kit.Text(
                "Text",
                TextPreset.Body.Aligned(Engine.Text.HorizontalAlign.Left).Wrapping(),
                Localization.GetText(notification.Text)
            )
            .Size(500, 70)
            .At(50, -24);
        card.Node.Add(icon.Node, title.Node, text.Node);
        return card.Node;
    }

    /// <summary>The toast layer: a canvas above the game, made once per running game.</summary>
    public static NotificationToast Create(Host host)
    {
        var toast = new NotificationToast();
        var node = new Node("Toasts").With(new Canvas { SortOrder = SortOrder }).With(toast);
        host.Scenes.Persistent.Add(node);
        return toast;
    }
}
