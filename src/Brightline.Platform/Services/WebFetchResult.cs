using System.Text;

namespace Brightline.Platform.Services;

/// <summary>What a web request brought back: the body, or the error text (empty on success).</summary>
public sealed class WebFetchResult
{
    private WebFetchResult(byte[] bytes, string error)
    {
        Bytes = bytes;
        Error = error;
    }

    public static WebFetchResult Success(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return new(bytes, "");
    }

    public static WebFetchResult Failure(string error)
    {
        ArgumentException.ThrowIfNullOrEmpty(error);
        return new([], error);
    }

    public bool IsSuccess => Error.Length == 0;

    public string Error { get; }

    /// <summary>Empty on failure.</summary>
    public byte[] Bytes { get; }

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);
}
