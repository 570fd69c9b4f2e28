/*
 * Serves sign-in accounts over HTTP: registering, logging in, the profile, friends and an inbox of
 * requests. Register and Login answer with a token issued for the network and account id; the
 * other routes go through WithAccount, which turns that token back into an account row and hands
 * it to the route's handler. Friends and requests are JSON lists held in the row itself, so a
 * change reads the row, edits the list and writes the row back, all within one Database.Write
 * call.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Spindrift.Protocol;
using Spindrift.Server.Accounts;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Web;

/// <summary>
/// The sign-in service of this server: accounts on this server only, standing in for the social networks.
/// Passphrases are kept hashed; tokens are signed and expire.
/// </summary>
internal static class SignInEndpoints
{
    /// <summary>
    /// Register's refusal message spells out this limit and MinPassphrase as plain numbers, so a
    /// change to either must be made there too.
    /// </summary>
    private const int MaxName = 64;
    private const int MinPassphrase = 4;
    /// <summary>
    /// Bounds two things: the recipients named in one send and the requests an inbox keeps.
    /// </summary>
    private const int MaxRequests = 100;
    /// <summary>
    /// Counted in characters of the string, not in encoded bytes.
    /// </summary>
    private const int MaxData = 1024;

    public static void Map(IEndpointRouteBuilder app, Database database, TokenSigner tokens)
    {
        var root = app.MapGroup(SignInRoutes.Root + "/{network}");
        root.MapPost("/register", (string network, SignInCredentials c) => Register(database, tokens, network, c));
        root.MapPost("/login", (string network, SignInCredentials c) => Login(database, tokens, network, c));
        root.MapGet(
            "/me",
            (string network, HttpRequest r) => WithAccount(database, tokens, network, r, a => Results.Ok(Profile(a)))
        );
        root.MapGet(
            "/friends",
            (string network, HttpRequest r) =>
                WithAccount(database, tokens, network, r, a => Results.Ok(Friends(database, a)))
        );
        root.MapPost(
            "/friends",
            (string network, HttpRequest r, SignInFriendRequest f) =>
                WithAccount(database, tokens, network, r, a => Befriend(database, a, f.Name))
        );
        // The stored text is parsed before it is returned, so the client receives a JSON array and
        // not one quoted string.
        root.MapGet(
            "/requests",
            (string network, HttpRequest r) =>
                WithAccount(
                    database,
                    tokens,
                    network,
                    r,
                    a => Results.Ok(JsonSerializer.Deserialize<List<AppRequest>>(a.Requests))
                )
        );
        root.MapPost(
            "/requests",
            (string network, HttpRequest r, AppRequestSend s) =>
                WithAccount(database, tokens, network, r, a => Send(database, a, s))
        );
        root.MapDelete(
            "/requests/{id}",
            (string network, string id, HttpRequest r) =>
                WithAccount(database, tokens, network, r, a => Delete(database, a, id))
        );
    }

    private static IResult Register(Database database, TokenSigner tokens, string network, SignInCredentials c)
    {
        // Both bounds are inclusive: a name of 64 characters passes and one of 65 does not; a
        // passphrase of 4 passes and one of 3 does not.
        if (!SocialNetworks.IsKnown(network) || c.Name.Length is 0 or > MaxName || c.Passphrase.Length < MinPassphrase)
        {
            return Results.BadRequest(
                new { error = "A name of 1 to 64 characters and a passphrase of 4 or more are needed." }
            );
        }
        // Hashed before the write: the database's one thread must not wait on the slow hash.
        var hash = Secrets.HashPassphrase(c.Passphrase);
        // The lookup and the insert share one write on the database's one thread, so two requests
        // for the same name cannot both find it free. Names are unique per network: the same name
        // may exist on another.
        return database.Write(db =>
        {
            if (
                db.Table<IdentityAccountRow>().FirstOrDefault(a => a.Network == network && a.Name == c.Name) is not null
            )
            {
                return Results.Conflict(new { error = "That name is taken on this server." });
            }
            // A missing or blank display name falls back to the account name.
            var account = new IdentityAccountRow
            {
                Id = Secrets.NewId(),
                Network = network,
                Name = c.Name,
                PassphraseHash = hash,
                DisplayName = string.IsNullOrWhiteSpace(c.DisplayName) ? c.Name : c.DisplayName,
            };
            db.Insert(account);
            return Results.Ok(new SignInSession(tokens.Issue(network, account.Id), account.Id, account.DisplayName));
        });
    }

    private static IResult Login(Database database, TokenSigner tokens, string network, SignInCredentials c)
    {
        // Only the row is fetched inside the database call; the passphrase is verified after it
        // returns, so the check does not hold up other database work.
        var account = database.Read(db =>
            db.Table<IdentityAccountRow>().FirstOrDefault(a => a.Network == network && a.Name == c.Name)
        );
        // An unknown name and a wrong passphrase get the same 401 answer.
        return account is not null && Secrets.Verify(c.Passphrase, account.PassphraseHash)
            ? Results.Ok(new SignInSession(tokens.Issue(network, account.Id), account.Id, account.DisplayName))
            : Results.Unauthorized();
    }

    /// <summary>
    /// Runs the handler only for a request whose token leads to an account. The row it passes on
    /// was read before the handler starts, so a handler that writes must load its row again inside
    /// its own write.
    /// </summary>
    private static IResult WithAccount(
        Database database,
        TokenSigner tokens,
        string network,
        HttpRequest request,
        Func<IdentityAccountRow, IResult> then
    )
    {
        var header = request.Headers.Authorization.ToString();
        // The prefix is matched exactly, case included. A missing header reads as an empty string
        // and ends in 401 like a token that yields no id.
        var id = header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? tokens.Verify(network, header["Bearer ".Length..])
            : null;
        var account = id is null ? null : database.Read(db => db.Find<IdentityAccountRow>(id));
        return account is null ? Results.Unauthorized() : then(account);
    }

    private static SignInProfile Profile(IdentityAccountRow a) => new(a.Id, a.DisplayName);

    /// <summary>Friends who play: accounts that a player of this server is linked to.</summary>
    private static List<SignInProfile> Friends(Database database, IdentityAccountRow account) =>
        database.Read(db =>
        {
            var ids = JsonSerializer.Deserialize<List<string>>(account.Friends) ?? [];
            // Drops ids whose account is gone and friends without a player row here. The list must
            // be built inside the read, since a lazy query would otherwise use the connection
            // after the call had ended.
            return ids.Select(db.Find<IdentityAccountRow>)
                .Where(f => f is not null && db.Table<PlayerRow>().Any(p => p.FacebookId == f.Id || p.GoogleId == f.Id))
                .Select(f => Profile(f!))
                .ToList();
        });

    /// <summary>
    /// Links both accounts at once, with no step of acceptance. The caller's own name gets the same
    /// 404 as an unknown one.
    /// </summary>
    private static IResult Befriend(Database database, IdentityAccountRow me, string name) =>
        database.Write(db =>
        {
            var other = db.Table<IdentityAccountRow>().FirstOrDefault(a => a.Network == me.Network && a.Name == name);
            if (other is null || other.Id == me.Id)
            {
                return Results.NotFound();
            }
            // Loaded afresh because Update writes the whole row: the copy in me may be older than
            // a request or friend stored since, and would overwrite it.
            AddFriend(db, db.Find<IdentityAccountRow>(me.Id), other.Id);
            AddFriend(db, other, me.Id);
            return Results.Ok();
        });

    /// <summary>
    /// Must run inside a write. Adding a friend twice leaves the row untouched, so befriending can
    /// be repeated.
    /// </summary>
    private static void AddFriend(SQLite.SQLiteConnection db, IdentityAccountRow account, string friendId)
    {
        var friends = JsonSerializer.Deserialize<List<string>>(account.Friends) ?? [];
        if (!friends.Contains(friendId))
        {
            friends.Add(friendId);
            account.Friends = JsonSerializer.Serialize(friends);
            db.Update(account);
        }
    }

    private static IResult Send(Database database, IdentityAccountRow me, AppRequestSend send)
    {
        // Recipients are counted before duplicates are removed, so 101 copies of one id are
        // refused.
        if (send.Data.Length > MaxData || send.To.Count > MaxRequests)
        {
            return Results.BadRequest();
        }
        return database.Write(db =>
        {
            foreach (var id in send.To.Distinct())
            {
                // Ids that are unknown or belong to another network are skipped, and the sender
                // still gets Ok.
                if (db.Find<IdentityAccountRow>(id) is { } target && target.Network == me.Network)
                {
                    var inbox = JsonSerializer.Deserialize<List<AppRequest>>(target.Requests) ?? [];
                    // Each recipient's copy has its own id, and carries the sender's profile as it
                    // was when sent.
                    inbox.Add(new AppRequest(Secrets.NewId(), send.Data, Profile(me)));
                    // Keeps the newest: a full inbox of 100 grows to 101 here and loses its oldest
                    // entry.
                    target.Requests = JsonSerializer.Serialize(inbox.TakeLast(MaxRequests));
                    db.Update(target);
                }
            }
            return Results.Ok();
        });
    }

    /// <summary>
    /// An id that is not in the inbox removes nothing and still answers Ok, so a client may repeat
    /// the call.
    /// </summary>
    private static IResult Delete(Database database, IdentityAccountRow me, string id) =>
        database.Write(db =>
        {
            var account = db.Find<IdentityAccountRow>(me.Id);
            var inbox = JsonSerializer.Deserialize<List<AppRequest>>(account.Requests) ?? [];
            account.Requests = JsonSerializer.Serialize(inbox.Where(r => r.Id != id));
            db.Update(account);
            return Results.Ok();
        });
}
