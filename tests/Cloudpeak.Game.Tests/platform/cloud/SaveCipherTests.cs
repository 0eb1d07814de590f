/*
 * Pins the cloud save's cipher to fixed results, so that copies already stored stay readable, and
 * checks that DecryptString answers bad input with an empty string and one log entry instead of an
 * exception.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online.Cloud;

public sealed class SaveCipherTests
{
    private const string Phrase = "cloudpeakphrase";

    // Golden values from an independent tool: openssl enc -des-ede-ecb -K md5(phrase) -nosalt -base64.
    [Theory]
    [InlineData("abc", "jzpgzz7uheI=")]
    [InlineData("云岫仙宗|1", "RQt4gZBjnMyggsTNltsS3g==")]
    public void The_cipher_matches_standard_two_key_triple_des_and_reads_back(string text, string golden)
    {
        var log = new RecordingLog();
        Assert.Equal(golden, SaveCipher.EncryptString(text, Phrase));
        Assert.Equal(text, SaveCipher.DecryptString(golden, Phrase, log));
        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// The third case is valid Base64 but decodes to 7 bytes, short of the cipher's 8-byte block,
    /// so it fails later than the second one does.
    /// </summary>
    [Theory]
    [InlineData("jzpgzz7uheI=", "wrongphrase")]
    [InlineData("not base64 at all", Phrase)]
    [InlineData("jzpgzz7uhe==", Phrase)]
    [InlineData("", Phrase)]
    public void A_wrong_phrase_or_a_damaged_copy_reads_as_empty_and_is_logged_without_the_phrase(string base64, string phrase)
    {
        var log = new RecordingLog();
        Assert.Equal(string.Empty, SaveCipher.DecryptString(base64, phrase, log));
        var line = Assert.Single(log.Messages);
        Assert.StartsWith(SaveCipher.DecryptFailed, line.Condition);
        Assert.DoesNotContain(phrase, line.Condition);
    }
}
