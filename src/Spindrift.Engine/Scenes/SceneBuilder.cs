namespace Spindrift.Engine;

/// <summary>
/// Builds a scene's nodes, over as many frames as the builder asks, and yields the share done so far.
/// Nodes added to the scene stay asleep until it is shown.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
