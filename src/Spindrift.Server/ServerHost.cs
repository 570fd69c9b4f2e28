/*
 * Startup of the backend, from configuration files to a listening web application. StartAsync
 * loads the settings, opens the database, seeds rivals, has Build wire the services and routes,
 * has Listen bind the addresses, and hands it all to a RunningServer, which takes over the
 * disposal. One Random is shared by the seeder, the account service and the event processor. A
 * failure after the database is open closes it again before the exception reaches the caller.
 */
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Spindrift.Protocol;
using Spindrift.Server.Accounts;
using Spindrift.Server.Config;
using Spindrift.Server.Events;
using Spindrift.Server.Handlers;
using Spindrift.Server.Hub;
using Spindrift.Server.Rivals;
using Spindrift.Server.Sessions;
using Spindrift.Server.Storage;
using Spindrift.Server.Web;

namespace Spindrift.Server;

/// <summary>The one entry of the backend: checks its files, opens its database, seeds rivals and listens.</summary>
public static class ServerHost
{
    /// <summary>
    /// 65,536 bytes, the limit for a single message a client sends to the hub.
    /// </summary>
    private const int MaxMessageBytes = 64 * 1024;

    /// <summary>How long a stop waits for open connections; every answer is committed before it is sent.</summary>
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    /// <exception cref="ServerStartException">A bad configuration key, a damaged database or a port in use.</exception>
    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken cancellationToken)
    {
        var configFolder = Path.Combine(options.ContentFolder, "config");
        // Configuration is read before the database is opened, so a bad key fails while there is
        // nothing to dispose.
        var settings = ServerSettings.Load(configFolder);
        var config = GameConfig.Load(configFolder);
        // A status given in the options overrides the configured one for new players; without it
        // the loaded configuration stands.
        if (options.NewPlayerStatus is { } status)
        {
            config = config.StartingAt(status);
        }
        var remote = RemoteConfig.Load(configFolder);
        Directory.CreateDirectory(options.DataFolder);
        var database = Database.Open(options.DataFolder);
        // Drawn from only on the database's thread, inside writes.
        var random = options.Seed is { } seed ? new Random(seed) : new Random();
        try
        {
            var secrets = ServerSecrets.LoadOrCreate(options.DataFolder);
            // Seeding comes before listening, so the rivals are in the database by the time the
            // first client can connect.
            RivalSeeder.SeedOnce(database, config, settings, options.ContentFolder, options.Time, random);
            var app = Build(options, settings, config, remote, database, secrets, random, out var core);
            await Listen(app, options.Urls, cancellationToken);
            // The raider is made even when its timer stays off, because RunningServer can also ask
            // it for a single raid.
            var raider = new RivalRaider(database, core, settings.Rivals, options.Time);
            if (options.RivalsRaid && settings.Rivals.RaidEveryMinutes > 0)
            {
                raider.Start();
            }
            // From here RunningServer owns the database and disposes it last, after the raider and
            // the application have stopped.
            return new RunningServer(app, database, core, raider, BoundAddress(app));
        }
        catch
        {
            // Covers every step since the database was opened, from reading the secrets to finding
            // the bound address.
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Wires the application without starting it. The core is handed out beside it because the
    /// raider and RunningServer call it directly, outside any web request.
    /// </summary>
    private static WebApplication Build(
        ServerOptions options,
        ServerSettings settings,
        GameConfig config,
        RemoteConfig remote,
        Database database,
        ServerSecrets secrets,
        Random random,
        out ServerCore core
    )
    {
        // The slim builder leaves out HTTPS support, which is why that is switched on by a
        // separate call below.
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = options.ContentFolder }
        );
        builder.WebHost.UseUrls(options.Urls);
        // The certificate comes from the standard Kestrel settings (Kestrel:Certificates:Default, or the
        // development certificate).
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Services.Configure<Microsoft.Extensions.Hosting.HostOptions>(o => o.ShutdownTimeout = ShutdownTimeout);
        // Requests are not logged: some paths carry the build's callback credentials.
        builder
            .Logging.ClearProviders()
            .AddSimpleConsole(c => c.SingleLine = true)
            .SetMinimumLevel(LogLevel.Warning)
            // A failed start is reported once, as one line, by the caller of StartAsync.
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder
            .Services.AddSignalR(o =>
            {
                o.MaximumReceiveMessageSize = MaxMessageBytes;
                // A client whose hub call throws gets a generic error, without the exception's
                // message.
                o.EnableDetailedErrors = false;
            })
            .AddJsonProtocol(o => o.PayloadSerializerOptions.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        var tokens = new TokenSigner(
            secrets.TokenKeyBytes,
            options.Time,
            TimeSpan.FromMinutes(settings.IdentityTokenMinutes)
        );
        var content = new ContentFiles(options.ContentFolder);
        var table = Events();
        // The processor is created before the application's container exists, so its logger comes
        // from a factory of its own, with the same console format and minimum level.
        var loggers = LoggerFactory.Create(l =>
            l.AddSimpleConsole(c => c.SingleLine = true).SetMinimumLevel(LogLevel.Warning)
        );
        var processor = new EventProcessor(
            database,
            table,
            config,
            settings,
            content,
            options.Time,
            loggers.CreateLogger("Spindrift.Events"),
            random
        );
        var accounts = new AccountService(database, config, secrets, tokens, options.Time, random);
        // Registered as a factory because the core needs the hub context, which only the built
        // container can supply. As a singleton, one core with one session registry serves every
        // connection.
        builder.Services.AddSingleton(s => new ServerCore(
            accounts,
            processor,
            new SessionRegistry(),
            s.GetRequiredService<IHubContext<GameHub>>()
        ));
        var app = builder.Build();
        app.UseWebSockets();
        app.MapHub<GameHub>(HubRoutes.GameHub);
        FileEndpoints.Map(app, settings, remote, content);
        SignInEndpoints.Map(app, database, tokens);
        // Resolving the core here runs the factory above, so the caller gets the same instance
        // that the container hands to others.
        core = app.Services.GetRequiredService<ServerCore>();
        return app;
    }

    /// <summary>
    /// Starts the application and turns the two expected kinds of failure into one
    /// ServerStartException naming the addresses. Other exceptions, such as a cancellation, pass
    /// through unchanged.
    /// </summary>
    private static async Task Listen(WebApplication app, string urls, CancellationToken cancellationToken)
    {
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            // A port in use, or an https address without a usable certificate.
            await app.DisposeAsync();
            throw new ServerStartException($"Cannot listen on {urls}: {OneLine(e.Message)}");
        }
    }

    /// <summary>
    /// Joins the lines of a message with single spaces. Empty pieces are removed, so the text "a",
    /// a carriage return, a line feed and "b" becomes "a b" with one space, not two.
    /// </summary>
    private static string OneLine(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Call only after the application has started: the server replaces port 0 with the real port
    /// when it binds. With several addresses the first one is returned.
    /// </summary>
    private static Uri BoundAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>();
        return new Uri(
            addresses?.Addresses.FirstOrDefault() ?? throw new ServerStartException("The server bound no address.")
        );
    }

    /// <summary>Every event the server answers, each area adding its own.</summary>
    internal static EventTable Events()
    {
        // Each call builds a new table. An event is answered only if its area is registered here,
        // so a new area needs its own line.
        var table = new EventTable();
        GenericEvents.Register(table);
        PlayerEvents.Register(table);
        WalletEvents.Register(table);
        IslandEvents.Register(table);
        RaidEvents.Register(table);
        CollectionEvents.Register(table);
        SocialEvents.Register(table);
        NewsEvents.Register(table);
        ShopEvents.Register(table);
        DailyEvents.Register(table);
        LeagueEvents.Register(table);
        return table;
    }
}
