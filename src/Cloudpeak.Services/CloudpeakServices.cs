using System.Threading.RateLimiting;
using Cloudpeak.Services.Endpoints;
using Cloudpeak.Services.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Cloudpeak.Services;

/// <summary>
/// The game's online services as a library: the two time endpoints, the advert configuration and the
/// store-platform stand-in (accounts, sessions, the age check, cloud archives). The desktop game runs
/// it in-process on loopback; the standalone program runs the same thing.
/// </summary>
public static class CloudpeakServices
{
    /// <summary>
    /// Starts listening and returns once the server accepts requests. Throws <see cref="ServicesStorageException"/>
    /// when the PostgreSQL database the options name cannot be reached.
    /// </summary>
    public static async Task<RunningServices> StartAsync(ServicesOptions options, CancellationToken cancellation = default)
    {
        var app = Build(options, Array.Empty<string>());
        await app.StartAsync(cancellation).ConfigureAwait(false);
        return new RunningServices(app, FirstAddress(app), app.Services.GetRequiredService<ServicesDatabase>().Description);
    }

    internal static WebApplication Build(ServicesOptions options, string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Logging.ClearProviders();
        if (options.ConsoleLogging)
        {
            builder.Logging.AddSimpleConsole(o => o.SingleLine = true);

            // Start-up and failures, not a line per request.
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        }

        if (!options.HandleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        }

        builder.WebHost.UseUrls(options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

        // Every endpoint reads its body through a bounded reader and answers 413 itself; this backstop
        // sits above the largest upload so that such an answer can still reach the client.
        var largestBody = 2L * (((options.MaxArchiveBytes / 3) + 1) * 4 + options.MaxSmallBodyBytes);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = largestBody;
        });

        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.AddPolicy(StoreEndpoints.LoginPolicy, http => RateLimitPartition.GetFixedWindowLimiter(
                http.Connection.RemoteIpAddress?.ToString() ?? string.Empty, _ => Security.LoginThrottle.WindowOf(options.LoginsPerAddress)));
            limiter.OnRejected = async (rejected, cancellation) =>
            {
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : options.LoginsPerAddress.Window;
                var response = rejected.HttpContext.Response;
                response.StatusCode = StatusCodes.Status429TooManyRequests;
                response.Headers.RetryAfter = Replies.RetryAfterSeconds(wait);
                await response.WriteAsJsonAsync(new { error = "too_many_requests" }, cancellation).ConfigureAwait(false);
            };
        });

        var database = ServicesDatabase.For(options);
        database.EnsureCreated();
        var context = new ServicesContext(options, database);
        builder.Services.AddSingleton(database);

        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(context.LoginThrottle.Dispose);
        app.Lifetime.ApplicationStopped.Register(database.Dispose);
        app.UseMiddleware<StorageFailures>(options.ErrorLog ?? (message => app.Logger.LogError("{Message}", message)), database.Description);
        app.UseRateLimiter();
        TimeEndpoints.Map(app, context);
        AdConfigEndpoint.Map(app, context);
        StoreEndpoints.Map(app, context);
        ArchiveEndpoints.Map(app, context);
        return app;
    }

    private static Uri FirstAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault() ?? throw new InvalidOperationException("The services started without a listening address.");
        return new Uri(first.EndsWith('/') ? first : first + "/");
    }
}
