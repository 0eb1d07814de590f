using System.Globalization;
using System.Text;
using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The build's settings: cloudpeak.settings.json beside the program, then settings.json in the
/// player's data folder, then environment variables (a key such as "signSuffix" is read from
/// CLOUDPEAK_SIGN_SUFFIX). Several are secrets, so nothing here is ever logged or shown.
/// </summary>
internal sealed class GameSettings : IBuildSettings
{
    public const string FileName = "cloudpeak.settings.json";
    public const string PlayerFileName = "settings.json";

    private readonly Dictionary<string, string> values;

    private GameSettings(Dictionary<string, string> values)
    {
        this.values = values;
    }

    /// <summary>Base address of every service when no piece is named on its own; empty runs them embedded.</summary>
    public string ServicesUrl => Text("servicesUrl");

    public string PublicTimeUrl { get; private set; } = string.Empty;

    public string GameTimeUrl { get; private set; } = string.Empty;

    public string AdConfigUrl { get; private set; } = string.Empty;

    /// <summary>Base address of the store platform's accounts and archives.</summary>
    public string StoreUrl { get; private set; } = string.Empty;

    public string SignSuffix => Text("signSuffix");

    public string StoreClientId => Text("tapClientId");

    public string StoreClientToken => Text("tapClientToken");

    public string AdAppId => Text("adAppId");

    public string AdSlotId => Text("adSlotId");

    public string AdAppName => Text("adAppName");

    public bool AdLogEnable => string.Equals(Text("adLogEnable"), "true", StringComparison.OrdinalIgnoreCase);

    public string AdFreeAppId => Text("adFreeAppId");

    public string AdFreeSlotId => Text("adFreeSlotId");

    public string DebugAccessCode => Text("debugAccessCode");

    public string PlayerGroup => Text("playerGroup");

    public string PlayerGroupUrl => Text("playerGroupUrl");

    public string StorePageUrl => Text("storePageUrl");

    public string GiftHaoRule => Text("giftHaoRule");

    public string CloudPassPhrase => Text("cloudPassPhrase");

    /// <summary>The advert account the embedded configuration endpoint hands out.</summary>
    public string AdvertServerAppId => Text("advertServerAppId");

    public string AdvertServerSlotId => Text("advertServerSlotId");

    /// <summary>How long the stand-in advertising network's rewarded video plays.</summary>
    public float VideoSeconds =>
        float.TryParse(Text("videoSeconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f && s <= 120f ? s : 15f;

    /// <summary>True when some service has no address of its own and the embedded services must provide it.</summary>
    public bool NeedsEmbeddedServices =>
        PublicTimeUrl.Length == 0 || GameTimeUrl.Length == 0 || AdConfigUrl.Length == 0 || StoreUrl.Length == 0;

    /// <summary>The value of any key, for settings other parts of the game read; empty when unset.</summary>
    public string Text(string key) => values.GetValueOrDefault(key, string.Empty);

    public static GameSettings Load(string programFolder, string dataFolder, Func<string, string?> environment, Action<string> warn)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        Merge(values, Path.Combine(programFolder, FileName), warn);
        Merge(values, Path.Combine(dataFolder, PlayerFileName), warn);
        foreach (var key in values.Keys.ToList())
        {
            if (environment(VariableName(key)) is { } overridden)
            {
                values[key] = overridden;
            }
        }

        var settings = new GameSettings(values);
        settings.ResolveAddresses(null);
        return settings;
    }

    /// <summary>The environment variable of a key: "signSuffix" is CLOUDPEAK_SIGN_SUFFIX.</summary>
    public static string VariableName(string key)
    {
        var name = new StringBuilder("CLOUDPEAK_");
        foreach (var c in key)
        {
            if (char.IsUpper(c))
            {
                name.Append('_');
            }

            name.Append(char.ToUpperInvariant(c));
        }

        return name.ToString();
    }

    /// <summary>Fills every address not set on its own from the services address, or else from the embedded services' address.</summary>
    public void ResolveAddresses(Uri? embedded)
    {
        var baseUrl = ServicesUrl.Length > 0 ? ServicesUrl.TrimEnd('/') : embedded?.ToString().TrimEnd('/') ?? string.Empty;
        PublicTimeUrl = Or(Text("publicTimeUrl"), baseUrl);
        GameTimeUrl = Or(Text("gameTimeUrl"), baseUrl);
        AdConfigUrl = Or(Text("adConfigUrl"), baseUrl.Length > 0 ? baseUrl + "/server/clan/ad" : string.Empty);
        StoreUrl = Or(Text("storeUrl"), baseUrl);
    }

    // Secrets live in here; a stray interpolation must not print them.
    public override string ToString() => nameof(GameSettings);

    private static string Or(string own, string fallback) => own.Length > 0 ? own.TrimEnd('/') : fallback;

    private static void Merge(Dictionary<string, string> values, string path, Action<string> warn)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn($"Settings file {path} is not a JSON object; it is ignored.");
                return;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                string? name = null;
                try
                {
                    name = member.Name;
                    values[name] = member.Value.ValueKind switch
                    {
                        JsonValueKind.String => member.Value.GetString()!,
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => member.Value.GetRawText(),
                    };
                }
                catch (InvalidOperationException)
                {
                    // An escape that is no text, such as a lone surrogate ("\uD800"): this setting alone is left out.
                    warn($"Settings file {path}: the setting {name ?? "with an unreadable name"} is not valid text; it is ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message names the file and the position, never a value.
            warn($"Settings file {path} cannot be read ({e.GetType().Name}); it is ignored.");
        }
    }
}
