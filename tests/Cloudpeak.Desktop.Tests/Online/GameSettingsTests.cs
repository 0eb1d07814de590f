/*
 * Checks how GameSettings is put together from a shipped file, a player file and environment
 * variables, and what it falls back to when a value is missing or unusable. The tests of merging
 * and fallback go through the Load helper, which writes the files into two subfolders of a
 * temporary folder and hands GameSettings.Load a variable lookup and a warning callback. Addresses
 * need a second step when no services address is configured: ResolveAddresses supplies the
 * embedded one after loading. The last test reads the settings file in the test output folder
 * instead.
 */
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Tests.Support;

namespace Cloudpeak.Desktop.Tests.Online;

public sealed class GameSettingsTests
{
    /// <summary>
    /// The dictionary stands behind the lookup, so the machine's real variables play no part; an
    /// absent name, or no dictionary, gives null. A second call on the same folder overwrites the
    /// shipped file but leaves an earlier player file in place.
    /// </summary>
    private static GameSettings Load(TempFolder folder, string shipped, string? player = null, Dictionary<string, string>? environment = null, List<string>? warnings = null)
    {
        var program = folder.Combine("program");
        var data = folder.Combine("data");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(program, GameSettings.FileName), shipped);
        if (player != null)
        {
            File.WriteAllText(Path.Combine(data, GameSettings.PlayerFileName), player);
        }

        return GameSettings.Load(program, data, name => environment?.GetValueOrDefault(name), w => warnings?.Add(w));
    }

    [Theory]
    [InlineData("signSuffix", "CLOUDPEAK_SIGN_SUFFIX")]
    [InlineData("adFreeAppId", "CLOUDPEAK_AD_FREE_APP_ID")]
    [InlineData("servicesUrl", "CLOUDPEAK_SERVICES_URL")]
    [InlineData("videoSeconds", "CLOUDPEAK_VIDEO_SECONDS")]
    public void A_key_is_overridden_by_its_upper_snake_case_variable(string key, string variable) =>
        Assert.Equal(variable, GameSettings.VariableName(key));

    [Fact]
    public void The_player_file_overrides_the_shipped_one_and_the_environment_overrides_both()
    {
        using var folder = new TempFolder();

        // adSlotId is set only in the shipped file, so its survival shows that the layers merge
        // key by key rather than file by file.
        var settings = Load(
            folder,
            """{"signSuffix":"shipped12345","adAppId":"shipped","adSlotId":"slot","adLogEnable":false}""",
            """{"adAppId":"player","adLogEnable":true}""",
            new Dictionary<string, string> { ["CLOUDPEAK_SIGN_SUFFIX"] = "fromTheShell" });

        Assert.Equal("fromTheShell", settings.SignSuffix);
        Assert.Equal("player", settings.AdAppId);
        Assert.Equal("slot", settings.AdSlotId);
        Assert.True(settings.AdLogEnable);
    }

    [Fact]
    public void Addresses_come_from_each_own_setting_then_the_services_address_then_the_embedded_services()
    {
        using var folder = new TempFolder();

        var embedded = Load(folder, """{"servicesUrl":"","publicTimeUrl":"https://time.example/"}""");
        var needed = embedded.NeedsEmbeddedServices;
        embedded.ResolveAddresses(new Uri("http://127.0.0.1:4321/"));
        // No ResolveAddresses call follows for this one: with a servicesUrl of its own, its ad
        // address is complete straight after loading.
        var remote = Load(folder, """{"servicesUrl":"https://services.example/"}""");

        Assert.True(needed);
        // The trailing slash is dropped from the configured address, and from the embedded one
        // below, so that joining "/server/clan/ad" gives a single slash.
        Assert.Equal("https://time.example", embedded.PublicTimeUrl);
        Assert.Equal("http://127.0.0.1:4321", embedded.GameTimeUrl);
        Assert.Equal("http://127.0.0.1:4321/server/clan/ad", embedded.AdConfigUrl);
        Assert.Equal("http://127.0.0.1:4321", embedded.StoreUrl);
        Assert.False(remote.NeedsEmbeddedServices);
        Assert.Equal("https://services.example/server/clan/ad", remote.AdConfigUrl);
    }

    [Fact]
    public void A_setting_that_is_no_text_keeps_its_default_and_the_others_of_the_file_apply()
    {
        using var folder = new TempFolder();
        var warnings = new List<string>();

        var settings = Load(folder, """{"adAppId":"shipped","adSlotId":"slot"}""", """{"adAppId":"\uD800","adSlotId":"mine"}""", warnings: warnings);

        Assert.Equal(("shipped", "mine"), (settings.AdAppId, settings.AdSlotId));
        var warning = Assert.Single(warnings);
        Assert.Contains(GameSettings.PlayerFileName, warning);
        Assert.Contains("adAppId", warning);
    }

    /// <summary>
    /// The inputs fail at different stages: the first does not parse at all, the second is valid
    /// JSON but an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void An_unreadable_player_file_is_ignored_with_a_warning_that_names_the_file_and_no_value(string player)
    {
        using var folder = new TempFolder();
        var warnings = new List<string>();

        var settings = Load(folder, """{"signSuffix":"shipped12345"}""", player, warnings: warnings);

        Assert.Equal("shipped12345", settings.SignSuffix);
        var warning = Assert.Single(warnings);
        Assert.Contains(GameSettings.PlayerFileName, warning);
        Assert.DoesNotContain("shipped12345", warning);
    }

    [Theory]
    [InlineData("15", 15f)]
    [InlineData("2.5", 2.5f)]
    [InlineData("0", 15f)]
    [InlineData("-3", 15f)]
    [InlineData("500", 15f)]
    [InlineData("long", 15f)]
    public void The_video_length_falls_back_to_15_seconds_outside_1_to_120(string value, float expected)
    {
        using var folder = new TempFolder();

        // With two dollar signs, {{value}} is the hole and single braces are literal JSON. The
        // number is written in quotes, so it reaches the loader as text, and "long" is a legal
        // value that fails only as a number.
        Assert.Equal(expected, Load(folder, $$"""{"videoSeconds":"{{value}}"}""").VideoSeconds);
    }

    [Fact]
    public void The_shipped_file_holds_a_12_character_suffix_and_printing_the_settings_reveals_no_secret()
    {
        using var data = new TempFolder();
        var settings = GameSettings.Load(AppContext.BaseDirectory, data.Path, _ => null, _ => { });

        Assert.Equal(12, settings.SignSuffix.Length);
        Assert.Equal(18, settings.StoreClientId.Length);
        Assert.Equal(40, settings.StoreClientToken.Length);
        // Interpolation calls ToString, which is how settings would end up in a log line, so its
        // text must leave out both values.
        Assert.DoesNotContain(settings.SignSuffix, $"{settings}");
        Assert.DoesNotContain(settings.StoreClientToken, $"{settings}");
    }
}
