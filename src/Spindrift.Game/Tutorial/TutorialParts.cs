using Spindrift.Game.Tutorial.Intro;

namespace Spindrift.Game.Tutorial;

/// <summary>What the tutorial hands the scene: its script, which the main scene's start runs, and the intro.</summary>
public sealed record TutorialParts(TutorialManager Manager, MVCIntroScene Intro);
