namespace Spindrift.Game.App;

/// <summary>The input switches. A new state has gestures off, so swipes do nothing until a part enables them.</summary>
public sealed record TouchState
{
    public bool touchBlocker { get; set; }

    public bool touchButButtons { get; set; }

    public bool verticalGesturesDisabled { get; set; } = true;

    public bool horizontalGesturesDisabled { get; set; } = true;

    public bool backButtonBlocked { get; set; }
}
