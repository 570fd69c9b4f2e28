namespace Spindrift.Game.Interface.Relays;

/// <summary>A bus action a rig event sends.</summary>
public sealed record SpinEventSendNotification(string eventName, string notificationToSend);
