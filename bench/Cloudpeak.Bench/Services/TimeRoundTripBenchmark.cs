/*
 * Starts the services on a temporary database and times single requests through one reused client,
 * so connections can be kept alive between calls. Setup prepares the signed body in advance, which
 * leaves the client's hashing out of the timing, and both benchmarks read the whole answer as a
 * string.
 */
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Services;

namespace Cloudpeak.Bench.Services;

/// <summary>
/// One round trip to the embedded services on loopback: the public stamp (baseline) and the game's
/// signed time request, which also parses a JSON body and checks an MD5 signature.
/// </summary>
[MemoryDiagnoser]
public class TimeRoundTripBenchmark
{
    /// <summary>
    /// Has to be the same in the service options and in the signature, or the two would not match.
    /// </summary>
    private const string Suffix = "benchSuffix1";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cloudpeak-bench-services-" + Environment.ProcessId);
    private RunningServices services = null!;
    private HttpClient http = null!;
    private string signedBody = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        services = CloudpeakServices.StartAsync(new ServicesOptions
        {
            DatabasePath = Path.Combine(folder, "services.db"),
            SignSuffix = Suffix,
        }).GetAwaiter().GetResult();
        http = new HttpClient { BaseAddress = services.BaseAddress };
        // The signature is the uppercase hex MD5 of the time followed by the suffix, so the time
        // hashed here must equal the one in the body.
        var sign = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes("123456" + Suffix)));
        signedBody = $$"""{"time":"123456","sign":"{{sign}}"}""";
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The services release their database before its folder is deleted.
        http.Dispose();
        services.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public async Task<string> PublicStamp() => await http.GetStringAsync("gw/mtop.common.getTimestamp/");

    [Benchmark]
    public async Task<string> SignedGameTime()
    {
        using var content = new StringContent(signedBody, Encoding.UTF8, "application/json");
        using var response = await http.PostAsync("quillGame/api/getTime", content);
        return await response.Content.ReadAsStringAsync();
    }
}
