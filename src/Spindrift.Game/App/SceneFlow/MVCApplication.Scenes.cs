namespace Spindrift.Game.App;

public sealed partial class MVCApplication
{
    /// <summary>The scenes manager on the application's own object, so it survives loads with it.</summary>
    public ScenesManager? scenesManager => Node.GetComponent<ScenesManager>();
}
