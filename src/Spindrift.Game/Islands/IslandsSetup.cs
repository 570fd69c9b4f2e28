/*
 * Builds the islands' pieces in order of need (player island, model, popup, building screen,
 * controller), handing each the finished ones it depends on, and only then puts the nodes under
 * the parent.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Islands;

/// <summary>Puts the islands' parts into a scene: the model with the player's island, the building screen and popup, and the controller.</summary>
public static class IslandsSetup
{
    public sealed record Parts(IslandsModel Model, ConstructionHUDHandler Construction, IslandsController Controller);

    /// <summary>
    /// When tables is null, the controller reads them from the server's configuration document once
    /// startAction1 arrives; until then the model keeps its empty price list.
    /// </summary>
    public static Parts Build(Node parent, Func<IslandTables>? tables = null)
    {
        var player = IslandBuilder.Build("PlayerIsland");
        var modelNode = new Node("IslandsModel").With(new IslandsModel { PlayerIsland = player });
        var model = modelNode.GetComponent<IslandsModel>()!;
        var popup = BuildPopUp.Build(model);
        var construction = ConstructionScreen.Build(model, popup);
        var controllerNode = new Node("IslandsController").With(
            new IslandsController
            {
                Model = model,
                Construction = construction,
                Tables = tables,
            }
        );
        // Joined last, so the controller already holds its model and building screen when it
        // enters the parent.
        parent.Add(modelNode, construction.Node, controllerNode);
        return new Parts(model, construction, controllerNode.GetComponent<IslandsController>()!);
    }
}
