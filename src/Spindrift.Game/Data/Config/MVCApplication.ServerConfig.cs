using Spindrift.Game.Data.Config;

namespace Spindrift.Game.App;

public sealed partial class MVCApplication
{
    /// <summary>The server's configuration document of this start; built anew by every loading sequence.</summary>
    public JSONManager? serverJsonManager { get; set; }
}
