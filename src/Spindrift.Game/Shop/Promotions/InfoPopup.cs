using Spindrift.Protocol.Events.Shop;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>A server announcement with words and a picture; its button only closes it.</summary>
public sealed class InfoPopup : IPopup
{
    public override string? SeenKey => "lastSeen_" + Title;

    public override void ExecuteEvent(Action executedCB) => executedCB();

    public static InfoPopup FromJson(PopupEntry json, PopupTypes type)
    {
        var popup = new InfoPopup { PopupType = type };
        FromJsonObj(popup, json);
        return popup;
    }
}
