using System.Security.Cryptography;
using System.Text.Json;

namespace Spindrift.Server.Config;

/// <summary>
/// Keys that must never leave the server: the sign-in token key and the salt of device hashes. They are made on
/// the first start and kept in the data folder; nothing logs them.
/// </summary>
internal sealed record ServerSecrets(string TokenKey, string DeviceSalt)
{
    public const string FileName = "secrets.json";
    private const int KeyBytes = 32;

    public byte[] TokenKeyBytes => Convert.FromBase64String(TokenKey);

    public static ServerSecrets LoadOrCreate(string dataFolder) =>
        LoadOrCreate(dataFolder, (stream, secrets) => JsonSerializer.Serialize(stream, secrets));

    /// <summary>
    /// Reads the keys, or makes them and writes them through <paramref name="write"/>: into a file beside the keys
    /// file, which takes its name only once it is whole on the disk, so a start that dies while writing leaves no
    /// half a keys file to refuse the next start.
    /// </summary>
    internal static ServerSecrets LoadOrCreate(string dataFolder, Action<Stream, ServerSecrets> write)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            try
            {
                return JsonSerializer.Deserialize<ServerSecrets>(File.ReadAllText(path))
                    ?? throw new ServerStartException($"{path}: the file is empty; it was left as it is.");
            }
            catch (JsonException e)
            {
                throw new ServerStartException($"{path} is damaged ({e.Message}); it was left as it is.");
            }
        }
        var secrets = new ServerSecrets(
            Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes)),
            Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes))
        );
        var partial = path + PartialSuffix;
        using (var stream = new FileStream(partial, PartialOptions()))
        {
            write(stream, secrets);
            stream.Flush(flushToDisk: true);
        }
        File.Move(partial, path);
        return secrets;
    }

    private const string PartialSuffix = ".partial";

    /// <summary>Only the server's own user may read the keys, from the first byte written.</summary>
    private static FileStreamOptions PartialOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }
}
