using System.Text.Encodings.Web;
using System.Text.Json;

namespace Scarab.Cli;

/// <summary>One JSON object as text, with the game's own texts (accents, quotes in orders) left readable.</summary>
public static class JsonObject
{
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string write(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            members(w);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
