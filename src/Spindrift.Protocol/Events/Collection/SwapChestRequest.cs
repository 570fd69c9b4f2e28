namespace Spindrift.Protocol.Events.Collection;

/// <summary>The waiting chest in slot <see cref="NewChest"/> replaces the one in slot <see cref="OldChest"/>.</summary>
public sealed record SwapChestRequest(int OldChest, int NewChest);
