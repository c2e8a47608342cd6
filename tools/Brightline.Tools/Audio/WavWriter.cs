namespace Brightline.Tools.Audio;

/// <summary>Writes mono 16-bit PCM samples as a RIFF WAVE file.</summary>
public static class WavWriter
{
    public static byte[] Mono16(short[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);            // chunk size
        w.Write((short)1);      // PCM
        w.Write((short)1);      // channels
        w.Write(sampleRate);
        w.Write(sampleRate * 2); // bytes per second
        w.Write((short)2);      // block align
        w.Write((short)16);     // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
