/*
 * Assembles the web application and runs it. Build binds the settings, sets up Kestrel, registers
 * the stores and services as singletons, lets the caller alter those registrations, and then adds
 * middleware and endpoints. Before returning it also creates the keys and seeds the storage, so
 * even an app that is built but never run touches the disk. Run only builds, blocks until shutdown
 * and disposes.
 */
using System.Net;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Balancer;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Notifications;
using Glimmerdale.Server.Procedures;
using Glimmerdale.Server.Realtime;
using Glimmerdale.Server.Storage;
using Glimmerdale.Server.Studio;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Hosting;

/// <summary>The local development server: the balancer, the game server and the studio API on one loopback port.</summary>
public static class ServerProgram
{
    private const string DatabaseFileName = "server.db";
    private const string DataFolderName = "Glimmerdale";
    private static readonly TimeSpan SocketKeepAlive = TimeSpan.FromSeconds(15);

    /// <summary>Runs until stopped; arguments override settings ("--Server:Port=7351").</summary>
    public static int Run(string[] args)
    {
        using var app = Build(args);
        app.Run();
        return 0;
    }

    /// <summary>The server, ready to start; tests replace services (the clock) through <paramref name="services"/>.</summary>
    public static WebApplication Build(string[] args, Action<IServiceCollection>? services = null)
    {
        // The content root is the program's own folder, so its settings files are found whatever
        // directory the server is started from.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });

        // Request lines carry the socket's token in the query: the framework's request logging stays off.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.Configure<ServerSettings>(builder.Configuration.GetSection(ServerSettings.Section));
        // Kestrel is set up from this copy, while services read the options registered above.
        // Options changed through the services callback therefore do not move the port or the body
        // limit. A missing section gives the defaults.
        var settings = builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, settings.Port);
            // Reading a longer body throws a BadHttpRequestException with status 413, which the
            // error middleware answers.
            kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes;
            kestrel.AddServerHeader = false;
        });

        builder.Services.AddSingleton(TimeProvider.System);
        // The factory runs on first use, at the latest when Secrets is resolved below, and takes
        // its path from the options as they stand after the callback.
        builder.Services.AddSingleton(provider => new Database(
            DatabasePath(provider.GetRequiredService<IOptions<ServerSettings>>().Value),
            line => provider.GetRequiredService<ILoggerFactory>().CreateLogger<Database>().LogWarning("{Line}", line)));
        builder.Services.AddSingleton<Secrets>();
        builder.Services.AddSingleton<AccountStore>();
        builder.Services.AddSingleton<Sessions>();
        builder.Services.AddSingleton<StorageStore>();
        builder.Services.AddSingleton<NotificationStore>();
        builder.Services.AddSingleton<SocketHub>();
        builder.Services.AddSingleton<NotificationCenter>();
        builder.Services.AddSingleton<ProcedureRunner>();
        builder.Services.AddSingleton<StudioStore>();
        builder.Services.AddSingleton<StudioTokens>();
        builder.Services.AddSingleton<StudioApi>();
        builder.Services.AddSingleton<OlderTokens>();
        // This must follow the registrations above, because the last one for a type wins when a
        // single service is resolved, and precede Build, after which the collection is closed.
        services?.Invoke(builder.Services);

        var app = builder.Build();
        // Added first so that its try block encloses the later middleware and the endpoints; an
        // ApiError thrown outside it would not get the JSON error body.
        app.UseErrorReplies();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = SocketKeepAlive });
        app.MapBalancer();
        app.MapAccounts();
        app.MapStorage();
        app.MapNotifications();
        app.MapRpc();
        app.MapRealtime();
        app.MapStudio();
        app.MapOlderStudio();
        // The keys are made (at the first start) and kept before anyone asks: the game on this machine reads them from the file.
        app.Services.GetRequiredService<Secrets>();
        ServerData.Seed(app.Services.GetRequiredService<StorageStore>());
        app.Logger.LogInformation("Server data in {Path}.", DatabasePath(app.Services.GetRequiredService<IOptions<ServerSettings>>().Value));
        return app;
    }

    /// <summary>
    /// DoNotVerify returns the folder's path even if it does not exist yet; without it the result
    /// would be empty and the file would land relative to the working directory. Secrets derives
    /// its own folder from this path, so changing the result moves the key file too.
    /// </summary>
    public static string DatabasePath(ServerSettings settings) =>
        string.IsNullOrWhiteSpace(settings.DatabasePath)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), DataFolderName, DatabaseFileName)
            : settings.DatabasePath;
}
