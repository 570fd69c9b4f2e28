namespace Spindrift.Game.App;

/// <summary>
/// The scene's models. Each feature adds its own references in a partial file of its own; all are set when the
/// scene is built.
/// </summary>
public partial class MVCModel : MVCElement
{
    public GameplayModel? gameplayModel { get; set; }
}
