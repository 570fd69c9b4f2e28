using Spindrift.Game.Data.Records;

namespace Spindrift.Game.App;

public partial class MVCModel
{
    /// <summary>The in-memory mirror of the player; the same object as <see cref="UserModel.instance"/>.</summary>
    public UserModel? userModel { get; set; }
}
