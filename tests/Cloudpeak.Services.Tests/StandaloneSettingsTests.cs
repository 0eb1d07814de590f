/*
 * Checks how StandaloneSettings.Read combines arguments, environment and shipped defaults into
 * options. The environment is passed as a lookup delegate, so no test has to change variables of
 * the process.
 */
namespace Cloudpeak.Services.Tests;

public sealed class StandaloneSettingsTests
{
    [Fact]
    public void Binds_loopback_by_default_and_takes_the_shipped_suffix()
    {
        // A lookup answering null for every name acts as an empty environment.
        var options = StandaloneSettings.Read(Array.Empty<string>(), _ => null);

        Assert.StartsWith("http://127.0.0.1:", options.Urls);
        Assert.Equal(12, options.SignSuffix.Length);
        Assert.Empty(options.PostgresConnectionString);
    }

    [Fact]
    public void Environment_overrides_the_file_and_arguments_name_the_addresses()
    {
        var environment = new Dictionary<string, string> { ["CLOUDPEAK_SIGN_SUFFIX"] = "fromEnvironm", ["CLOUDPEAK_ADVERT_APP_ID"] = "77", ["CLOUDPEAK_SERVICES_POSTGRES"] = "Host=db.local;Username=sect" };

        // Covers both argument forms: a value as the next argument, and one joined by an equals
        // sign.
        var options = StandaloneSettings.Read(new[] { "--urls", "http://127.0.0.1:6001", "--database=/tmp/x.db" }, environment.GetValueOrDefault);

        Assert.Equal("fromEnvironm", options.SignSuffix);
        Assert.Equal("77", options.AdAppId);
        Assert.Equal("http://127.0.0.1:6001", options.Urls);
        Assert.Equal("/tmp/x.db", options.DatabasePath);
        Assert.Equal("Host=db.local;Username=sect", options.PostgresConnectionString);
    }
}
