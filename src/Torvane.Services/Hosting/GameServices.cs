using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Torvane.Services;

/// <summary>The partner's start-up host and game server, running in this process until disposed.</summary>
public sealed class GameServices : IDisposable, IAsyncDisposable
{
    /// <summary>The largest body of a request, in bytes.</summary>
    internal const int MaxBodyBytes = 1 << 20;

    readonly WebApplication m_app;

    GameServices(WebApplication app) => m_app = app;

    /// <summary>The address that the game is given as its start-up host, without a closing slash.</summary>
    public string Url => m_app.Urls.First();

    /// <summary>Returns once requests are answered. Safe on a thread that has a synchronisation context.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static GameServices Start(ServicesOptions options) => Task.Run(() => StartAsync(options)).GetAwaiter().GetResult();

    /// <inheritdoc cref="Start"/>
    public static async Task<GameServices> StartAsync(ServicesOptions options)
    {
        // The database opens while the server is put together: each takes a tenth of a second or more on a busy machine, and
        // the game's launch waits for both.
        var opening = Task.Run(() => new Database(options.DataFolder, holdsPlayers: options.HoldsPlayers));
        WebApplication app;
        try
        {
            app = Build(options, opening);
        }
        catch
        {
            if (await opening.ContinueWith(open => open.IsCompletedSuccessfully ? open.Result : null) is { } database)
                database.Dispose();
            throw;
        }
        try
        {
            HandlingTime.Tell(app);
            app.Use((context, next) =>
            {
                Timeline.Connection.Count(context);
                return next(context);
            });
            MapEndpoints(app, options);
            await app.StartAsync();
            return new GameServices(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    public void Dispose() => Task.Run(async () => await DisposeAsync()).GetAwaiter().GetResult();

    /// <summary>Lets the requests under way finish, then closes the port and the database.</summary>
    public async ValueTask DisposeAsync()
    {
        await m_app.StopAsync();
        await m_app.DisposeAsync();
    }

    /// <summary>
    /// A service that does not speak HTTP is added here as a hosted service, and starts and stops with the rest.
    /// </summary>
    /// <param name="opening">The database, which the server owns, and disposes with itself, once it has asked for it.</param>
    static WebApplication Build(ServicesOptions options, Task<Database> opening)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.Listen(options.Address, options.Port, Timeline.Connection.Note);
            server.Limits.MaxRequestBodySize = MaxBodyBytes;

            // A body that waits for its turn (BodyGate) waits in its socket rather than here. The socket transport has a
            // buffer of its own, a megabyte by default, which a crowd of large uploads waiting their turn would fill, each.
            server.Limits.MaxRequestBufferSize = BodyGate.LargeBytes;
            server.AddServerHeader = false;
        }).UseSockets(sockets => sockets.MaxReadBufferSize = BodyGate.LargeBytes);
        builder.Services
            .AddRoutingCore()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3))
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(options)
            .AddSingleton(_ => opening.GetAwaiter().GetResult());
        return builder.Build();
    }

    static void MapEndpoints(WebApplication app, ServicesOptions options)
    {
        var database = app.Services.GetRequiredService<Database>();
        var files = new OperatorFiles(options.ContentFolder, options.LogError);
        var configuration = new ConfigDocument(files, options.Clock);
        var accounts = new Accounts(database, options.Clock, new Pace(options.NewAccounts, options.Clock));
        var orders = new Orders(database, accounts, configuration, options.Clock, new Allowance(options.Orders, options.Clock));
        var deliveries = new Deliveries(database, options.Clock);
        var inbox = new Inbox(database, deliveries, files, options.Clock);

        IEndpoints[] features =
        [
            new StartUp(files, configuration, options.Clock),
            accounts,
            new Heartbeat(inbox, orders, deliveries, options.Clock, options.LogError),
            new Profiles(database),
            new Rankings(database, options.Clock),
            orders,
            inbox,
            new GiftCodes(deliveries, files, options.Clock),
            new ChestReminders(database, options.Clock),
        ];
        var routes = new Routes(app, accounts, new ReplyTexts(files), options.LogError, options.LogTimes);
        foreach (var feature in features)
            feature.Map(routes);
    }

    /// <summary>Leaves Ctrl-C and SIGTERM to the program, which needs the services for its last upload.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
