namespace Spindrift.Protocol.Records;

/// <summary>The one-time chests; they travel as numbers.</summary>
public enum SingleTimeChest
{
    FirstWooden = 0,
    FirstSecret = 1,
}
