using System.Text.Encodings.Web;
using System.Text.Json;

namespace Parvaz.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object whose values are 32-bit whole numbers or strings, in UTF-8, with Persian
/// written as it is so that the file can be read by eye. Anything else makes the whole file unusable.
/// </summary>
static class PreferencesJson
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            // Keys in a fixed order, so that two saves of the same values are the same file.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                if (value.IsText) json.WriteString(key, value.Text);
                else json.WriteNumber(key, value.Number);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public static bool IsValid(byte[] bytes) => TryRead(bytes, out _);

    public static bool TryRead(byte[] bytes, out Dictionary<string, PreferenceValue> values)
    {
        values = [];
        try
        {
            ReadOnlyMemory<byte> text = bytes;
            // A file saved by hand in a text editor may start with a byte-order mark.
            if (text.Span.StartsWith(ByteOrderMark)) text = text[ByteOrderMark.Length..];
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var element = property.Value;
                if (element.ValueKind == JsonValueKind.String)
                    values[property.Name] = new PreferenceValue(0, element.GetString());
                else if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number))
                    values[property.Name] = new PreferenceValue(number, null);
                else
                    return false;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }
}
