using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
using Spindrift.Platform.Files;

namespace Spindrift.Game.Wheel.Rival;

/// <summary>
/// A player's portrait: a profile picture the game ships beside the server's (the seeded rivals', named by their
/// id), else the default avatar. Only plain file names are looked up.
/// </summary>
internal static class Portraits
{
    private const string Folder = "pictures";

    public static string Of(Host host, SocialInfo social)
    {
        var id = social.FacebookId ?? "";
        var file = id + ".svg";
        if (id.Length == 0 || !PlainFileName.IsPlain(file))
            return UserPictureHUD.DefaultPicture;
        var key = Folder + "/" + id;
        if (host.Pictures.Exists(key))
            return key;
        var path = Path.Combine(host.Options.ContentFolder, Folder, file);
        return File.Exists(path) && host.Pictures.AddFile(key, path) is { } picture
            ? picture.Key
            : UserPictureHUD.DefaultPicture;
    }
}
