namespace Spindrift.Game.App;

/// <summary>Part of a scene's frame; its members come with the screens that use them.</summary>
public partial class InGameObjectReferences : MVCElement;
