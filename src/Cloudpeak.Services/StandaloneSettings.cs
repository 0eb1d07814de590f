/*
 * Collects the file's and the environment's values in one dictionary, each later source
 * overwriting the earlier, and builds the ServicesOptions from it. The command line is consulted
 * last but wins, and only for the addresses and the database path. The environment comes in as a
 * function, so the caller decides where variables are looked up.
 */
using System.Globalization;
using System.Text.Json;

namespace Cloudpeak.Services;

/// <summary>
/// The standalone server's settings: appsettings.json beside the program, then environment
/// variables (CLOUDPEAK_SIGN_SUFFIX and the rest), then --database on the command line.
/// CLOUDPEAK_SERVICES_POSTGRES (or postgresConnection in the file) moves the data to a PostgreSQL database.
/// </summary>
internal static class StandaloneSettings
{
    /// <summary>
    /// Key is the name in appsettings.json and in the dictionary that Read fills; a setting without
    /// a row here cannot come from the environment.
    /// </summary>
    private static readonly (string Key, string Variable)[] Variables =
    {
        ("signSuffix", "CLOUDPEAK_SIGN_SUFFIX"),
        ("tapClientId", "CLOUDPEAK_TAP_CLIENT_ID"),
        ("tapClientToken", "CLOUDPEAK_TAP_CLIENT_TOKEN"),
        ("advertAppId", "CLOUDPEAK_ADVERT_APP_ID"),
        ("advertSlotId", "CLOUDPEAK_ADVERT_SLOT_ID"),
        ("database", "CLOUDPEAK_SERVICES_DATABASE"),
        ("postgresConnection", "CLOUDPEAK_SERVICES_POSTGRES"),
        ("sessionDays", "CLOUDPEAK_SESSION_DAYS"),
    };

    public static ServicesOptions Read(string[] args, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var file = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
        if (File.Exists(file))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Strings lose their quotes and other values keep their JSON text, so 7 and "7"
                // both end up as 7 for the parsing below.
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }
        }

        foreach (var (key, variable) in Variables)
        {
            // An unset or empty variable leaves the file's value standing, so a variable cannot
            // blank a setting.
            if (environment(variable) is { Length: > 0 } value)
            {
                values[key] = value;
            }
        }

        var options = new ServicesOptions
        {
            // Loopback unless the operator names other addresses with --urls.
            Urls = Argument(args, "--urls") ?? "http://127.0.0.1:5180",
            DatabasePath = Argument(args, "--database") ?? values.GetValueOrDefault("database", "cloudpeak-services.db"),

            // Not a command-line argument: its password would show in the process list.
            PostgresConnectionString = values.GetValueOrDefault("postgresConnection", string.Empty),
            SignSuffix = values.GetValueOrDefault("signSuffix", string.Empty),
            ClientId = values.GetValueOrDefault("tapClientId", string.Empty),
            ClientToken = values.GetValueOrDefault("tapClientToken", string.Empty),
            AdAppId = values.GetValueOrDefault("advertAppId", string.Empty),
            AdSlotId = values.GetValueOrDefault("advertSlotId", string.Empty),
            ConsoleLogging = true,
            HandleSignals = true,
        };

        // A missing, non-numeric, zero or negative value keeps the default lifetime from
        // ServicesOptions.
        if (int.TryParse(values.GetValueOrDefault("sessionDays"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var days) && days > 0)
        {
            options.SessionLifetime = TimeSpan.FromDays(days);
        }

        return options;
    }

    /// <summary>
    /// Accepts "--urls X" and "--urls=X", matching case exactly; the first usable match wins, and
    /// null lets the caller fall back.
    /// </summary>
    private static string? Argument(string[] args, string name)
    {
        for (var i = 0; i < args.Length; i++)
        {
            // A name standing last has no value to take, so it counts as absent.
            if (args[i] == name && i + 1 < args.Length)
            {
                return args[i + 1];
            }

            if (args[i].StartsWith(name + "=", StringComparison.Ordinal))
            {
                // For "--database=a.db" the name has 10 characters, so the slice starts at 11,
                // past the equals sign, and gives "a.db".
                return args[i][(name.Length + 1)..];
            }
        }

        return null;
    }
}
