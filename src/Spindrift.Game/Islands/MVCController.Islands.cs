using Spindrift.Game.Islands;

namespace Spindrift.Game.App;

public partial class MVCController
{
    /// <summary>The islands controller that other code calls; the tutorial puts its own in place and back.</summary>
    public IslandsController? islandController { get; set; }
}
