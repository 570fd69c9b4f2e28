using Spindrift.Engine.Ui;

namespace Spindrift.Game.Wheel.Looks;

/// <summary>The wheel's pictures that an island's skin recolours, besides the slices' wedges.</summary>
public sealed record WheelLooks(
    Image rim,
    Image hub,
    IReadOnlyList<Image> handles,
    Image pointer,
    IReadOnlyList<Image> lamps
);
