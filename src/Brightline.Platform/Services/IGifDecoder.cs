namespace Brightline.Platform.Services;

/// <summary>Turns the bytes of a GIF file into frames the game can upload as textures.</summary>
public interface IGifDecoder
{
    /// <summary>
    /// Completes with null when the bytes are not a GIF that can be decoded. May decode off the main
    /// thread; <paramref name="logDetails"/> asks for the decoder's own progress lines in the debug log.
    /// </summary>
    Task<GifImage?> DecodeAsync(byte[] bytes, bool logDetails, CancellationToken cancellationToken = default);
}
