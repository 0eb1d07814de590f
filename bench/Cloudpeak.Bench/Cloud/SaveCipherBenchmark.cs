/*
 * Measures what SaveCipher adds on top of raw triple DES for a save of about a million characters.
 * Setup builds the text, its bytes and a keyed cipher once, so neither benchmark pays for them.
 * Each returns the length after decrypting, in bytes for the baseline and in characters for the
 * round trip; the two agree for this ASCII text.
 */
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Online;

namespace Cloudpeak.Bench.Cloud;

/// <summary>
/// A round trip of a 1 MB save through the cloud copy's cipher (UTF-8, triple DES, Base64 and back)
/// beside bare triple DES of the same bytes: the goal is a ratio under 1.3.
/// </summary>
[MemoryDiagnoser]
public class SaveCipherBenchmark
{
    private const string Phrase = "benchphrase123";
    private readonly RecordingNothing log = new();
    private string save = string.Empty;
    private byte[] bytes = [];
    private TripleDES des = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder();
        // Length is checked before each entry, so the text ends on a whole entry, such as
        // key2|15838#, at or just past 1,048,576 characters.
        for (var i = 0; text.Length < 1 << 20; i++)
        {
            text.Append("key").Append(i).Append("|").Append(i * 7919L).Append('#');
        }

        save = text.ToString();
        bytes = Encoding.UTF8.GetBytes(save);
        des = TripleDES.Create();
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(Phrase));
        // The 16-byte digest followed by its own first 8 bytes gives the 24 bytes of a triple DES
        // key.
        des.Key = [.. digest, .. digest.AsSpan(0, 8)];
    }

    [Benchmark(Baseline = true)]
    public int BareTripleDes() => des.DecryptEcb(des.EncryptEcb(bytes, PaddingMode.PKCS7), PaddingMode.PKCS7).Length;

    [Benchmark]
    public int CipherRoundTrip() => SaveCipher.DecryptString(SaveCipher.EncryptString(save, Phrase), Phrase, log).Length;

    private sealed class RecordingNothing : Cloudpeak.Game.PlatformApi.IEngineLog
    {
        public event Action<Cloudpeak.Game.PlatformApi.LogMessage>? MessageReceived
        {
            add { }
            remove { }
        }

        public void Log(string message)
        {
        }

        public void LogWarning(string message)
        {
        }

        public void LogError(string message)
        {
        }

        public void LogException(Exception exception)
        {
        }
    }
}
