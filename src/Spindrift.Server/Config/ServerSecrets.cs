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

    public static ServerSecrets LoadOrCreate(string dataFolder)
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
        using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        {
            JsonSerializer.Serialize(stream, secrets);
        }
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        return secrets;
    }
}
