using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Server;
using Spindrift.Server.Documents;
using Spindrift.Server.Storage;
using SQLite;

namespace Spindrift.Testing;

/// <summary>
/// The real server on a loopback port with a temporary data folder, and players whose games talk to it through
/// the real client. Everything runs on one virtual clock, which moves only when a test says so.
/// </summary>
public sealed class World : IDisposable
{
    public static readonly DateTimeOffset StartTime = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Seconds the top bar takes to count up to the wallet at the start.</summary>
    private const double CountUpSeconds = 3;

    private readonly List<Player> _players = [];
    private readonly TempFolder _dataFolder = new("spindrift-world");
    private RunningServer _server;

    /// <summary>
    /// A world on the shipped content, or on a content folder of a test's own making; a seed makes the server's
    /// random picks repeat.
    /// </summary>
    /// <param name="newPlayerStatus">The progress code of the accounts made here: past the tutorial, unless a test
    /// wants every new account to be a newcomer.</param>
    public World(string? contentFolder = null, int? seed = null, int newPlayerStatus = Players.FreePlay)
    {
        ContentFolder = contentFolder ?? ShippedContent;
        _seed = seed;
        _newPlayerStatus = newPlayerStatus;
        _server = StartServer();
    }

    private readonly int? _seed;
    private readonly int _newPlayerStatus;

    public FakeTimeProvider Time { get; } = new(StartTime);

    public Uri ServerUrl => _server.BaseUrl;

    /// <summary>The content that both the server and the players read.</summary>
    public string ContentFolder { get; }

    public static string ShippedContent =>
        Directory.Exists(Path.Combine(Content.Folder, "config")) ? Content.Folder : Content.Repository;

    /// <summary>A bare frame on its own host, connected and logged in as a guest of its own device.</summary>
    public Player Join(string name = "player")
    {
        var player = Connect(name);
        player.LoginAsGuest();
        return player;
    }

    /// <summary>The whole game on its own host, started as the program starts it, against this world's server.</summary>
    public Player Launch(string name = "player")
    {
        var player = new Player(this, name, boot: true);
        _players.Add(player);
        return player;
    }

    /// <summary>
    /// A player seeded on this world's server as <paramref name="profile"/> says, then the whole game started on
    /// that player's device, as the program starts it: past the consent popup, the game logs in as the guest it
    /// had and comes to the wheel, which takes a tap when this returns.
    /// </summary>
    /// <remarks>
    /// With <paramref name="atWheel"/> false it returns once the start is complete and the loading screen gone,
    /// wherever the game stands then: a finished island's show, for one, holds the wheel back.
    /// </remarks>
    public Player Start(Profile profile, string name = "player", bool atWheel = true)
    {
        var device = Connect(name);
        device.LoginAsGuest();
        var id = device.Id;
        // A guest who played before is logged in again without the account panel.
        device.Run(() => device.Host.Preferences.SetInt(PreferenceKeys.LastLogin, (int)LoginKind.Guest));
        var folder = device.Close();
        Seed(id, profile);
        var player = new Player(this, name, boot: true, folder: folder);
        _players.Add(player);
        player.Until(() => player.Finger.CanTap("Agree"));
        player.Finger.Tap("Agree");
        if (!atWheel || profile.Status < Players.FreePlay)
        {
            // A newcomer's start ends on the intro's first page, or on the tutorial's resumed step.
            player.Until(() => player.Started);
            return player;
        }
        player.Until(() => player.AtWheel);
        // The top bar counts up to the wallet as the wheel comes in.
        player.Advance(CountUpSeconds);
        return player;
    }

    /// <summary>
    /// The player's game closes and the program starts again on the same device, as a player comes back later:
    /// past the consent, it logs in as the guest it was and its start completes. Play on with the player returned.
    /// </summary>
    public Player Relaunch(Player player)
    {
        var name = player.Name;
        var folder = player.Close();
        var next = new Player(this, name, boot: true, folder: folder);
        _players.Add(next);
        next.Until(() =>
        {
            if (next.Finger.CanTap("Agree"))
                next.Finger.Tap("Agree");
            return next.Run(() => Spindrift.Game.App.MVCApplication.instance is { StartCompleted: true });
        });
        next.Advance(CountUpSeconds);
        return next;
    }

    /// <summary>Writes a profile into a stored player through the server's own store, in one transaction.</summary>
    private void Seed(string playerId, Profile profile) =>
        Change(
            playerId,
            document =>
            {
                document.ActiveIsland = new ActiveIsland { Id = profile.Island };
                if (profile.Levels is { } levels)
                    document.ActiveIsland.Buildings = [.. levels];
                foreach (var building in profile.Damaged)
                    document.ActiveIsland.Damaged[building] = true;
                if (profile.ChestSlots is { } slots)
                    document.Treasures.ChestSlots = [.. slots];
                if (profile.MoneySpent is { } spent)
                    document.Treasures.MoneySpent = spent;
                SetResource(document, ResourceKeys.Spins, profile.Spins);
                SetResource(document, ResourceKeys.Cash, profile.Cash);
                SetResource(document, ResourceKeys.Shields, profile.Shields);
                SetResource(document, ResourceKeys.RouletteUpgrade, profile.UpgradeCards);
                document.PlayerStatus.GameStatus = (Spindrift.Protocol.Records.GameStatus)profile.Status;
                document.PlayerStatus.InGamePlayTutorials = [.. profile.SeenTutorials];
                for (var i = 0; i < (profile.Workers?.Count ?? 0); i++)
                    document.CompletedIsland[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                        new CompletedIsland { Id = i, Workers = profile.Workers![i] };
                if (profile.Bank is var (banked, at))
                    document.WorkersBank = new WorkersBank
                    {
                        Amount = banked,
                        LastInteraction = at.ToUnixTimeMilliseconds(),
                    };
                foreach (var (key, amount) in profile.Resources ?? new Dictionary<string, double>())
                    document.UserResources[key] = amount;
                foreach (var (pet, level) in profile.PetLevels ?? ReachedPets(profile.Island))
                    document.Pets[pet] = new Pet(Enum.Parse<PetType>(pet)) { Level = level };
                foreach (var (pet, quest) in profile.Missions ?? new Dictionary<PetType, PetQuest>())
                    document.UserQuests.PetQuestList[pet] = quest;
            }
        );

    /// <summary>
    /// The pets a player on <paramref name="island"/> has unlocked on the way there, at their first level, as the
    /// configuration's unlock islands say.
    /// </summary>
    private Dictionary<string, int> ReachedPets(int island)
    {
        var config = JsonNode.Parse(
            File.ReadAllText(Path.Combine(ContentFolder, "config", "game.json")),
            documentOptions: new System.Text.Json.JsonDocumentOptions
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            }
        );
        var reached = new Dictionary<string, int>();
        foreach (var (pet, unlock) in config?["Pet_Unlock"]?.AsObject() ?? [])
            if (unlock is not null && unlock.GetValue<int>() <= island)
                reached[pet] = 1;
        return reached;
    }

    private static void SetResource(PlayerDocument document, string key, double? amount)
    {
        if (amount is { } value)
            document.UserResources[key] = value;
    }

    /// <summary>A bare frame on its own host, connected but not logged in.</summary>
    public Player Connect(string name = "player")
    {
        var player = new Player(this, name);
        _players.Add(player);
        return player;
    }

    /// <summary>The whole game started again on a device's kept data folder, as the program starts it.</summary>
    internal Player Boot(string name, string folder)
    {
        var player = new Player(this, name, boot: true, folder: folder);
        _players.Add(player);
        return player;
    }

    internal Player Reopen(string name, string folder)
    {
        var player = new Player(this, name, folder: folder);
        _players.Add(player);
        return player;
    }

    /// <summary>Cuts every client's connection, as a failing network would; the clients come back by themselves.</summary>
    public void DropConnections() => _server.DropConnections();

    /// <summary>
    /// Stops the server and starts it again on the same address and data, as a shared server is restarted: its
    /// sessions are gone, the players' documents stay.
    /// </summary>
    public void RestartServer()
    {
        var address = _server.BaseUrl;
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = StartServer(address.GetLeftPart(UriPartial.Authority));
    }

    /// <summary>
    /// Cuts one player's connection and returns once the server has let go of it; the client comes back by itself
    /// after its retry pause.
    /// </summary>
    public void DropConnection(string playerId)
    {
        var deadline = DateTime.UtcNow + Player.RealWait;
        _server.DropConnection(playerId);
        while (_server.IsConnected(playerId))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"The server kept the connection of {playerId}.");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Adds spins and coins to a stored wallet through the server's own store, in one transaction, as a grant from
    /// the operator would: the player's game hears of it when it next reads its wallet.
    /// </summary>
    public void Grant(string playerId, double spins, double cash) =>
        Change(
            playerId,
            document =>
            {
                document.AddResource(ResourceKeys.Spins, spins);
                document.AddResource(ResourceKeys.Cash, cash);
            }
        );

    /// <summary>Puts chests in a stored player's slots, as earlier play would have left them; the game sees them at its next start.</summary>
    public void StoreChests(string playerId, IReadOnlyList<Spindrift.Protocol.Records.Chest> chests) =>
        Change(playerId, document => document.Treasures.ChestSlots = [.. chests]);

    /// <summary>Stores a progress code, as the game would; the player's game takes it at its next start.</summary>
    public void SetStatus(string playerId, int status) =>
        Change(playerId, document => document.PlayerStatus.GameStatus = (Spindrift.Protocol.Records.GameStatus)status);

    /// <summary>Stores the feature tutorials a player has seen; the player's game reads them at its next start.</summary>
    public void SetSeenTutorials(string playerId, params Spindrift.Protocol.Records.InGamePlayTutorial[] seen) =>
        Change(playerId, document => document.PlayerStatus.InGamePlayTutorials = [.. seen]);

    /// <summary>
    /// Changes a stored player as an operator would, beside the running server. When the server writes at the same
    /// moment, the change gives way: it is undone and tried again a moment later, so that neither side fails on a
    /// lock the other holds.
    /// </summary>
    private void Change(string playerId, Action<PlayerDocument> change)
    {
        using var connection = new SQLiteConnection(
            Path.Combine(_dataFolder.Path, Database.FileName),
            SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.FullMutex
        );
        connection.BusyTimeout = TimeSpan.FromSeconds(10);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                connection.RunInTransaction(() =>
                {
                    var store = new PlayerStore(connection);
                    change(store.Get(playerId));
                    store.SaveChanges();
                });
                return;
            }
            catch (SQLiteException busy) when (busy.Result == SQLite3.Result.Busy && attempt < ChangeAttempts)
            {
                Thread.Sleep(ChangeRetry);
            }
        }
    }

    private const int ChangeAttempts = 50;
    private static readonly TimeSpan ChangeRetry = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// Makes a stored player a pet keeper, as an operator's grant would: on the second island at least, with the
    /// pig's and the fox's tokens for a few levels, gems for skips, and the pig's mission one spin from complete.
    /// The game sees it at its next start.
    /// </summary>
    /// <summary>The pet-mission video skips the player has used in the current period, the last at <paramref name="last"/>.</summary>
    public void SetVideoSkips(string playerId, int watched, DateTimeOffset last) =>
        Change(
            playerId,
            document =>
            {
                document.UserQuests.AdsAmountWatched = watched;
                document.UserQuests.AdsLastTimeWatched = last.ToUnixTimeMilliseconds();
            }
        );

    public void MakePetKeeper(string playerId) =>
        Change(
            playerId,
            document =>
            {
                if (document.ActiveIsland.Id < 1)
                    document.ActiveIsland = new ActiveIsland { Id = 1 };
                foreach (
                    var (key, amount) in (ReadOnlySpan<(string, double)>)
                        [("PPigBronze", 30), ("PPigSilver", 8), ("PPigGold", 2), ("PFoxBronze", 12), ("Gems", 40)]
                )
                    document.AddResource(key, amount);
                document.UserQuests.PetQuestList[PetType.Pig] = new PetQuest { Id = "mission_spin", Progression = 24 };
            }
        );

    /// <summary>
    /// Moves a stored player to another island, with nothing built on it yet and, unless
    /// <paramref name="keepPets"/>, the pets of the islands before it unlocked; the game sees it at its next start.
    /// </summary>
    public void PutOnIsland(string playerId, int island, bool keepPets = false) =>
        Change(
            playerId,
            document =>
            {
                document.ActiveIsland = new ActiveIsland { Id = island };
                // The pets of the islands on the way were unlocked there.
                foreach (var (pet, level) in keepPets ? [] : ReachedPets(island))
                    if (document.Pets.TryGetValue(pet, out var had) && had.Level < level)
                        had.Level = level;
            }
        );

    /// <summary>Sets the buildings of a stored player's island, by building type; the game sees them at its next start.</summary>
    public void SetLevels(string playerId, IReadOnlyList<int> levels) =>
        Change(playerId, document => document.ActiveIsland.Buildings = [.. levels]);

    /// <summary>The player's document as the server stored it.</summary>
    public JsonObject Stored(string playerId)
    {
        using var connection = new SQLiteConnection(
            Path.Combine(_dataFolder.Path, Database.FileName),
            SQLiteOpenFlags.ReadOnly | SQLiteOpenFlags.FullMutex
        );
        var row =
            connection.Find<PlayerRow>(playerId)
            ?? throw new InvalidOperationException($"No player {playerId} is stored.");
        return JsonNode.Parse(row.Document)!.AsObject();
    }

    public void Dispose()
    {
        foreach (var player in _players)
            player.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        SqliteConnectionPoolClear();
        _dataFolder.Dispose();
    }

    private static void SqliteConnectionPoolClear() => SQLiteAsyncConnection.ResetPool();

    private RunningServer StartServer(string urls = "http://127.0.0.1:0") =>
        ServerHost
            .StartAsync(
                new ServerOptions
                {
                    Urls = urls,
                    DataFolder = _dataFolder.Path,
                    ContentFolder = ContentFolder,
                    Time = Time,
                    RivalsRaid = false,
                    Seed = _seed,
                    NewPlayerStatus = _newPlayerStatus,
                },
                CancellationToken.None
            )
            .GetAwaiter()
            .GetResult();
}
