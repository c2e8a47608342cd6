using System.Text.Json;

namespace Brightline.Platform.Desktop.RemoteConfig;

/// <summary>
/// The server's document: one JSON object from key to value. Values are kept as the text they are
/// read from, as the service keeps them: strings as they are, numbers as written, true and false as
/// words, nested objects and arrays as their JSON text. A null sets nothing.
/// </summary>
internal static class RemoteConfigDocument
{
    private static readonly byte[] s_utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>The values, or null with <paramref name="failure"/> saying why the document is not usable.</summary>
    public static Dictionary<string, string>? TryParse(ReadOnlyMemory<byte> body, out string failure)
    {
        if (body.Span.StartsWith(s_utf8Bom)) body = body[s_utf8Bom.Length..];
        // JSON text is UTF-8; a key or value that is not would otherwise fail only once it is read.
        if (!System.Text.Unicode.Utf8.IsValid(body.Span))
        {
            failure = "the document is not UTF-8 text";
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body);
        }
        catch (JsonException e)
        {
            failure = $"the document is not JSON ({e.Message})";
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                failure = $"the document is a JSON {Describe(root.ValueKind)}, not an object of keys and values";
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                var value = property.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.Null:
                        values.Remove(property.Name);
                        break;
                    case JsonValueKind.String:
                        values[property.Name] = value.GetString()!;
                        break;
                    case JsonValueKind.True:
                        values[property.Name] = "true";
                        break;
                    case JsonValueKind.False:
                        values[property.Name] = "false";
                        break;
                    default:
                        values[property.Name] = value.GetRawText();
                        break;
                }
            }
            failure = "";
            return values;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "truth value",
        _ => "null",
    };
}
