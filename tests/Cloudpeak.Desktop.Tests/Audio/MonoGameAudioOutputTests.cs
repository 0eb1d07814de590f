/*
 * Pins down two conversions of the audio output: playback rates to MonoGame pitch, and 16-bit
 * samples to bytes.
 */
using Cloudpeak.Desktop.Audio;

namespace Cloudpeak.Desktop.Tests.Audio;

public class MonoGameAudioOutputTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)] // beyond an octave MonoGame cannot go: held at the limit
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    public void PitchRatesBecomeOctaves(float rate, float octaves)
    {
        // Pitch is the base-2 logarithm of the rate, held to -1..1: rate 4 is two octaves and
        // gives 1. Zero and negative rates have no logarithm and give 0.
        Assert.Equal(octaves, MonoGameAudioOutput.ToMonoGamePitch(rate), 4);
    }

    [Fact]
    public void SamplesArePackedLittleEndian()
    {
        Assert.Equal(new byte[] { 0x34, 0x12, 0xFF, 0xFF }, MonoGameAudioOutput.ToPcmBytes([0x1234, -1]));
    }
}
