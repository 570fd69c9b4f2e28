using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.App.Startup;

/// <summary>The player as the menus show them: the name of the loaded record and the backend's id.</summary>
public sealed class PlayerProfile(UserModel model) : IPlayerProfile
{
    public void GetDisplayName(Action<string> answer) => answer(model.SocialInfo.DisplayName ?? "");

    public string PlayerId => Engine.Host.Current?.Slots.Get<GamesparksPlugin>()?.UserID ?? "";
}
