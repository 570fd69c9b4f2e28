using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Shop;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>One announcement: its texts (keys), picture, run in UTC and kind; its action is the screen's button.</summary>
public abstract class IPopup
{
    public string Title { get; set; } = "";

    public string SubTitle { get; set; } = "";

    /// <summary>Shows a countdown to <see cref="EndTime"/> in place of the subtitle.</summary>
    public bool ShowTimer { get; set; }

    public string Description { get; set; } = "";

    /// <summary>The name of a picture the server serves; empty for none.</summary>
    public string Image { get; set; } = "";

    public DateTime StartTime { get; set; } = DateTime.MinValue;

    /// <summary>The end of the run; <see cref="DateTime.MinValue"/> for one without an end.</summary>
    public DateTime EndTime { get; set; } = DateTime.MinValue;

    public PopupTypes PopupType { get; set; }

    /// <summary>The key of its seen mark in the stored preferences, or null for a record that keeps none.</summary>
    public abstract string? SeenKey { get; }

    /// <summary>The action button; <paramref name="executedCB"/> runs once the action is done.</summary>
    public abstract void ExecuteEvent(Action executedCB);

    /// <summary>Fills the fields every announcement has from a server popup; a missing time keeps its default.</summary>
    public static void FromJsonObj(IPopup popup, PopupEntry entry)
    {
        popup.Title = entry.Title;
        popup.SubTitle = entry.SubTitle;
        popup.Description = entry.Description;
        popup.Image = entry.Image;
        popup.ShowTimer = entry.ShowTimer;
        if (entry.StartTime is { } from)
            popup.StartTime = DBUtils.DateTimeFromMilliseconds(from);
        if (entry.EndTime is { } to)
            popup.EndTime = DBUtils.DateTimeFromMilliseconds(to);
    }
}
