using System.Text;
using Brightline.Platform.Desktop.RemoteConfig;
using Brightline.Platform.Desktop.Web;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests.Fuzz;

/// <summary>
/// Damaged remote documents and GIF files: the readers take them or refuse them with a reason, and
/// never fail any other way. BRIGHTLINE_FUZZ_INPUTS sets how many inputs run (the soak uses 100,000).
/// </summary>
public class OutsideInputFuzzTests
{
    private static int Inputs(int suite)
        => int.TryParse(Environment.GetEnvironmentVariable("BRIGHTLINE_FUZZ_INPUTS"), out int n) && n > 0 ? n : suite;

    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        for (int e = 1 + random.Next(4); e > 0; e--)
        {
            if (bytes.Count == 0) bytes.Add((byte)random.Next(256));
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16))); break;
                case 3: bytes.RemoveRange(at, bytes.Count - at); break;
                case 4: bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + random.Next(32)))); break;
                default: bytes[at] = (byte)(random.Next(2) == 0 ? 0xFF : 0x00); break;
            }
        }
        return [.. bytes];
    }

    [Fact]
    public void Damaged_remote_documents_are_read_or_refused_with_a_reason()
    {
        var valid = Encoding.UTF8.GetBytes("""
            {"StageIdList": "1,2,3", "InterstitialFirstShow": 4, "HintAnimationDelay": 3.5, "IsGifAniBeforeActive": true,
             "PushHourList": [12, 24], "OurNewAppName": "Some \u00e9 app", "nested": {"a": [1, {"b": null}]}}
            """);
        var random = new Random(11);
        int inputs = Inputs(5000), refused = 0;
        for (int i = 0; i < inputs; i++)
        {
            var body = Mutate(valid, random);
            try
            {
                if (RemoteConfigDocument.TryParse(body, out string failure) is null)
                {
                    Assert.False(string.IsNullOrWhiteSpace(failure));
                    refused++;
                }
            }
            catch (Exception e)
            {
                Assert.Fail($"input {i}: {e.GetType().Name}: {e.Message}\n{Convert.ToBase64String(body)}");
            }
        }
        Assert.True(refused > 0);
    }

    [Fact]
    public void Damaged_gifs_decode_to_whole_pictures_or_are_refused()
    {
        var content = Brightline.Platform.Resources.ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)!;
        var valid = File.ReadAllBytes(Path.Combine(content, "promo", "clip.gif"));
        var log = new Logger();
        var decoder = new SkiaGifDecoder(log, maxFrames: 64);
        var random = new Random(12);
        int inputs = Inputs(300), decoded = 0;
        for (int i = 0; i < inputs; i++)
        {
            var bytes = Mutate(valid, random);
            try
            {
                var gif = decoder.Decode(bytes, logDetails: false);
                if (gif is null) continue;
                decoded++;
                Assert.All(gif.Frames, f => Assert.Equal(gif.Width * gif.Height * 4, f.Rgba.Length));
            }
            catch (Exception e)
            {
                Assert.Fail($"input {i}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(decoded > 0);
    }

    [Fact]
    public void A_remote_document_that_is_not_utf8_is_refused_as_such()
    {
        byte[] body = [.. "{\"OurNewAppName\": \"A"u8, 0xC3, 0x28, .. "\"}"u8];
        Assert.Null(RemoteConfigDocument.TryParse(body, out string failure));
        Assert.Equal("the document is not UTF-8 text", failure);
    }
}
