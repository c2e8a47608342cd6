/*
 * Regenerates the music with MusicTrack and requires the committed file to match it byte for byte,
 * then reads the header fields of those same generated bytes. A separate theory checks the
 * note-to-frequency conversion.
 */
using Brightline.Tools;
using Brightline.Tools.Audio;

namespace Brightline.Tools.Tests;

public class MusicTests
{
    [Fact]
    public void The_committed_music_is_what_its_definition_writes_mono_16_bit_at_22050_hz()
    {
        string root = RepositoryPaths.FindRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("working tree not found");
        byte[] committed = File.ReadAllBytes(Path.Combine(root, "content", MusicCommand.OutputPath));
        byte[] written = MusicTrack.Wav();
        Assert.True(committed.AsSpan().SequenceEqual(written), "content/audio/bgm.wav differs from its definition: rerun the music command");

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(written, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(written, 22));      // channels
        Assert.Equal(22050, BitConverter.ToInt32(written, 24));  // sample rate
        Assert.Equal(16, BitConverter.ToInt16(written, 34));     // bits
        // The size field at offset 40 counts sample bytes only, hence the total length less the
        // 44-byte header.
        Assert.Equal(written.Length - 44, BitConverter.ToInt32(written, 40));
    }

    /// <summary>
    /// Twelve notes up doubles the pitch, so 69 at 440 Hz puts 81 at 880.
    /// </summary>
    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(81, 880.0)]
    [InlineData(60, 261.6256)]
    [InlineData(45, 110.0)]
    public void Notes_have_their_equal_tempered_pitch(int note, double hz)
        => Assert.Equal(hz, MusicTrack.Frequency(note), 3);
}
