/*
 * Reads a binary PPM into memory and gives its pixels by column and row, counted from the top
 * left. Parse takes the four header fields through Token, which moves a shared position forward,
 * and then copies the pixel bytes.
 */
using System.Text;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>A binary PPM (P6, 8 bits a channel) as ImageMagick writes it: enough to read pixels of a screenshot.</summary>
internal sealed class PpmImage
{
    private readonly byte[] _rgb;

    private PpmImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Three bytes a pixel, row after row. The caller keeps x below Width, as a larger x
            // would land in the next row instead of throwing.
            int i = (y * Width + x) * 3;
            return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
        }
    }

    public static PpmImage Load(string path) => Parse(File.ReadAllBytes(path));

    public static PpmImage Parse(byte[] data)
    {
        int pos = 0;
        string magic = Token(data, ref pos);
        if (magic != "P6") throw new InvalidDataException($"not a binary PPM (magic '{magic}')");
        int width = int.Parse(Token(data, ref pos));
        int height = int.Parse(Token(data, ref pos));
        int max = int.Parse(Token(data, ref pos));
        if (max != 255) throw new InvalidDataException($"only 8-bit PPM is read, this one has maximum {max}");
        // Exactly one byte is skipped, because the first pixel may have the value of a whitespace
        // character.
        pos++; // the single whitespace byte after the header
        int length = width * height * 3;
        if (data.Length - pos < length) throw new InvalidDataException("PPM pixel data is truncated");
        return new PpmImage(width, height, data.AsSpan(pos, length).ToArray());
    }

    /// <summary>
    /// Skips whitespace and # comments, then reads up to the next whitespace and leaves pos on it.
    /// At the end of the data it returns an empty string.
    /// </summary>
    private static string Token(byte[] data, ref int pos)
    {
        while (pos < data.Length)
        {
            if (data[pos] == '#') { while (pos < data.Length && data[pos] != '\n') pos++; }
            else if (char.IsWhiteSpace((char)data[pos])) pos++;
            else break;
        }
        int start = pos;
        while (pos < data.Length && !char.IsWhiteSpace((char)data[pos])) pos++;
        return Encoding.ASCII.GetString(data, start, pos - start);
    }
}
