namespace Spindrift.Game.Tutorial;

/// <summary>Who speaks in the scripted tutorial.</summary>
public enum TutorialCharacter
{
    /// <summary>The owl who guides the player.</summary>
    Sage = 0,

    /// <summary>The rival.</summary>
    Grimfin = 1,
}
