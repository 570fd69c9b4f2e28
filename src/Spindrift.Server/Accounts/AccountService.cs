/*
 * Turns a sign-in request into a player, creating one where the path allows it. Enter picks the
 * path by the request's kind, and each path ends in an entry or an error document, with the other
 * half of the pair null. A search and the insert or link that depends on it share one database
 * write, while passphrase hashing stays outside. Link sets network ids on the player document,
 * whereas Connect searches them on the row, so finding a linked player again relies on PlayerStore
 * carrying them over when it saves.
 */
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Handlers;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Accounts;

/// <summary>Every way into a player: device, social connect, user name. Links come only from verified tokens.</summary>
internal sealed class AccountService(
    Database database,
    GameConfig config,
    ServerSecrets secrets,
    TokenSigner tokens,
    TimeProvider time,
    Random random
)
{
    /// <summary>
    /// ScriptData is JSON text holding the two network ids and the display name, as Describe builds
    /// it.
    /// </summary>
    public sealed record Entry(string PlayerId, string DisplayName, bool NewPlayer, string ScriptData);

    private const int MaxIdLength = 128;
    private const int GuestNumbers = 100_000;

    /// <summary>Logs in, or answers the error document (JSON text) that the client hands to its error path.</summary>
    public (Entry? Entry, string? Error) Enter(AuthRequest request, string? currentPlayer) =>
        request.Kind switch
        {
            AuthKind.Device => Device(request.DeviceId),
            AuthKind.Connect => Connect(request, currentPlayer),
            AuthKind.Register => Register(request),
            AuthKind.Login => Login(request),
            _ => Failed("kind", "NOT_SUPPORTED"),
        };

    /// <summary>
    /// Finds the player by the salted hash of the device id, or creates one. A different DeviceSalt
    /// would give known devices other hashes, and they would enter as new players.
    /// </summary>
    private (Entry?, string?) Device(string? deviceId)
    {
        if (string.IsNullOrEmpty(deviceId) || deviceId.Length > MaxIdLength)
        {
            return Failed("deviceId", "REQUIRED");
        }
        var hash = Secrets.HashDevice(deviceId, secrets.DeviceSalt);
        // Search and creation share one write, so two first logins from one device cannot both
        // find nothing and create two players.
        return database.Write(db =>
        {
            var row = db.Table<PlayerRow>().FirstOrDefault(r => r.DeviceHash == hash);
            return row is null ? Created(db, new PlayerRow { DeviceHash = hash }, null) : Found(row);
        });
    }

    /// <summary>
    /// Enters by a network account: its owner if there is one, else the current player is linked to
    /// it, else a new player is created with the link.
    /// </summary>
    private (Entry?, string?) Connect(AuthRequest request, string? currentPlayer)
    {
        // Any network but Facebook and Google gets no account here and is refused; Apple accounts
        // come in by user name through Register and Login.
        var network = request.Network ?? "";
        var account = network is SocialNetworks.Facebook or SocialNetworks.Google
            ? tokens.Verify(network, request.Token)
            : null;
        if (account is null)
        {
            return Failed("token", "INVALID");
        }
        return database.Write(db =>
        {
            var owner =
                network == SocialNetworks.Facebook
                    ? db.Table<PlayerRow>().FirstOrDefault(r => r.FacebookId == account)
                    : db.Table<PlayerRow>().FirstOrDefault(r => r.GoogleId == account);
            if (owner is not null)
            {
                // Another player's account is entered only when switching is asked for and
                // ErrorOnSwitch is off. With no current player the first test fails, so the flags
                // decide then too.
                return owner.Id == currentPlayer || (request.SwitchIfPossible && !request.ErrorOnSwitch)
                    ? Found(owner)
                    : AlreadyLinked(owner.Id);
            }
            var current = currentPlayer is null ? null : db.Find<PlayerRow>(currentPlayer);
            if (current is null)
            {
                return Created(db, new PlayerRow(), p => Link(p, network, account, request.DisplayName));
            }
            var store = new PlayerStore(db, random);
            // The null display name keeps the name the player already has.
            Link(store.Get(current.Id), network, account, null);
            store.SaveChanges();
            // Read again because Found parses the row's document, and the row in hand was loaded
            // before the save.
            return Found(db.Find<PlayerRow>(current.Id));
        });
    }

    private (Entry?, string?) Register(AuthRequest request)
    {
        var (name, problem) = CheckedCredentials(request);
        if (problem is not null)
        {
            return (null, problem);
        }
        // An Apple name stores no hash: its password is a token, which CheckedCredentials has
        // already verified.
        var isApple = name.StartsWith(SocialNetworks.AppleUserPrefix, StringComparison.Ordinal);
        // Hashed before the write: the database's one thread must not wait on the slow hash.
        var hash = isApple ? null : Secrets.HashPassphrase(request.Password!);
        return database.Write(db =>
        {
            // Tested inside the write that inserts, so a name cannot be taken between the two.
            if (db.Table<PlayerRow>().FirstOrDefault(r => r.UserName == name) is not null)
            {
                return Failed("USERNAME", "TAKEN");
            }
            var row = new PlayerRow { UserName = name, PasswordHash = hash };
            return Created(
                db,
                row,
                p => p.SocialInfo.DisplayName = DisplayNameOr(request.DisplayName, p.SocialInfo.DisplayName)
            );
        });
    }

    private (Entry?, string?) Login(AuthRequest request)
    {
        var (name, problem) = CheckedCredentials(request);
        if (problem is not null)
        {
            return (null, problem);
        }
        var row = database.Read(db => db.Table<PlayerRow>().FirstOrDefault(r => r.UserName == name));
        // Checked after the read, off the database's one thread: the hash is slow on purpose.
        var good =
            row is not null
            && (
                name.StartsWith(SocialNetworks.AppleUserPrefix, StringComparison.Ordinal)
                || (row.PasswordHash is { } hash && Secrets.Verify(request.Password!, hash))
            );
        // An unknown name and a wrong passphrase get the same answer.
        return good ? Found(row!) : Failed("DETAILS", "UNRECOGNISED");
    }

    /// <summary>An Apple stand-in account's password is a sign-in token of the account its name carries.</summary>
    private (string Name, string? Problem) CheckedCredentials(AuthRequest request)
    {
        var name = request.UserName ?? "";
        // Names may have 1 to 128 characters, passwords 1 to 4 × 128 = 512.
        if (
            name.Length is 0 or > MaxIdLength
            || string.IsNullOrEmpty(request.Password)
            || request.Password.Length > 4 * MaxIdLength
        )
        {
            return (name, Failed("DETAILS", "REQUIRED").Item2);
        }
        // Verify gives null for a token it rejects, which never equals the rest of the name, so
        // that case is refused too.
        if (
            name.StartsWith(SocialNetworks.AppleUserPrefix, StringComparison.Ordinal)
            && tokens.Verify(SocialNetworks.Apple, request.Password) != name[SocialNetworks.AppleUserPrefix.Length..]
        )
        {
            return (name, Failed("token", "INVALID").Item2);
        }
        return (name, null);
    }

    private static void Link(PlayerDocument p, string network, string account, string? displayName)
    {
        if (network == SocialNetworks.Facebook)
        {
            p.SocialInfo.FacebookId = account;
        }
        else
        {
            p.SocialInfo.GoogleId = account;
        }
        p.SocialInfo.DisplayName = DisplayNameOr(displayName, p.SocialInfo.DisplayName);
    }

    /// <summary>
    /// A name that Names.Checked refuses does not fail the sign-in; the fallback is kept instead.
    /// </summary>
    private static string DisplayNameOr(string? name, string fallback)
    {
        try
        {
            return string.IsNullOrEmpty(name) ? fallback : Names.Checked(name);
        }
        catch (Events.EventRefused)
        {
            return fallback;
        }
    }

    /// <summary>
    /// Runs inside the caller's write. The shape comes after the guest name, so it can replace it
    /// or fall back to it, and before the insert, so its changes are stored and described.
    /// </summary>
    private (Entry?, string?) Created(SQLite.SQLiteConnection db, PlayerRow row, Action<PlayerDocument>? shape)
    {
        row.Id = Secrets.NewId();
        var document = NewPlayer(config, time.GetUtcNow().ToUnixTimeMilliseconds());
        document.SocialInfo.DisplayName = "Guest" + random.Next(GuestNumbers);
        shape?.Invoke(document);
        new PlayerStore(db, random).Insert(row, document);
        return (Describe(row, document, newPlayer: true), null);
    }

    /// <summary>
    /// Builds a starting document without storing it; now is in milliseconds since 1970. The
    /// configured values go in after Rules.Complete, so they win over whatever it filled in.
    /// </summary>
    public static PlayerDocument NewPlayer(GameConfig config, double now)
    {
        var document = Rules.Complete(new PlayerDocument { CreationDate = now });
        foreach (var (key, amount) in config.NewPlayerWallet)
        {
            document.UserResources[key] = amount;
        }
        document.PlayerStatus.GameStatus = (GameStatus)config.NewPlayerGameStatus;
        // Copied into a new list, so one player's progress does not alter the shared
        // configuration.
        document.PlayerStatus.InGamePlayTutorials = [.. config.NewPlayerSeenTutorials];
        return document;
    }

    /// <summary>
    /// Describes the player from the document text in the row, so the row must be current.
    /// </summary>
    private static (Entry?, string?) Found(PlayerRow row) =>
        (Describe(row, PlayerStore.Deserialize(row.Document), newPlayer: false), null);

    private static Entry Describe(PlayerRow row, PlayerDocument document, bool newPlayer)
    {
        var data = new JsonObject
        {
            ["FacebookId"] = document.SocialInfo.FacebookId,
            ["GoogleId"] = document.SocialInfo.GoogleId,
            ["DisplayName"] = document.SocialInfo.DisplayName,
        };
        return new Entry(row.Id, document.SocialInfo.DisplayName, newPlayer, data.ToJsonString(WireJson.Options));
    }

    /// <summary>The refusal names the account's player, so the game can offer to switch to it.</summary>
    private static (Entry?, string?) AlreadyLinked(string ownerId) =>
        (
            null,
            new JsonObject
            {
                ["accountSwitch"] = "ALREADY_ASSOCIATED",
                ["switchSummary"] = new JsonObject { ["playerId"] = ownerId },
            }.ToJsonString(WireJson.Options)
        );

    /// <summary>
    /// Builds a one-member error document: "token" and "INVALID" give {"token":"INVALID"}.
    /// </summary>
    private static (Entry?, string?) Failed(string member, string code) =>
        (null, new JsonObject { [member] = code }.ToJsonString(WireJson.Options));
}
