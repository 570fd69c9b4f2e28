namespace Spindrift.Game.App;

/// <summary>The full-screen loading panel the scenes manager drives while a scene loads.</summary>
public interface ILoadingOverlay
{
    void ShowSubLoading();

    void DismissFullScreenLoading();
}
