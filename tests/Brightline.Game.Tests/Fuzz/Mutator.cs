namespace Brightline.Game.Tests.Fuzz;

/// <summary>
/// Seeded damage to a valid input: flipped bits, bytes changed, cut, cloned, inserted, and the
/// numbers readers trip over (0, -1, the largest and smallest ints) written over length fields.
/// The same seed gives the same inputs, so a failure names the case that reproduces it.
/// </summary>
internal static class Mutator
{
    /// <summary>How many inputs a fuzz test runs: a few thousand in the suite, BRIGHTLINE_FUZZ_INPUTS in the soak.</summary>
    public static int Inputs(int suite)
        => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_FUZZ_INPUTS"), out int n) && n > 0 ? n : suite;

    private static readonly int[] s_interesting = [0, 1, -1, 0x7F, 0xFF, 0x7FFF, 0xFFFF, int.MaxValue, int.MinValue, 0x10000000];

    public static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits; e++)
        {
            if (bytes.Count == 0) bytes.Add((byte)random.Next(256));
            int at = random.Next(bytes.Count);
            switch (random.Next(8))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16))); break;
                case 3: bytes.RemoveRange(at, bytes.Count - at); break; // cut short
                case 4:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(32));
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                case 5:
                    var noise = new byte[1 + random.Next(8)];
                    random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
                default:
                    int value = s_interesting[random.Next(s_interesting.Length)];
                    for (int b = 0; b < 4 && at + b < bytes.Count; b++) bytes[at + b] = (byte)(value >> (8 * b));
                    break;
            }
        }
        return [.. bytes];
    }
}
