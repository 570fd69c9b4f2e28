using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>Base of the game's components: reaches the application object and the current scene, caching neither.</summary>
public abstract class MVCElement : Component
{
    public MVCApplication app =>
        MVCApplication.instance ?? throw new InvalidOperationException("The application object is not awake.");

    public MVCScene? scene => MVCApplication.Running.curScene;
}
