using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// The JSON rules every stored file shares: one writer layout, one spelling of numbers that are
/// not finite, one way to parse bytes, and text that stays readable when a file holds a lone
/// surrogate escape ("\ud800"), which the framework's decoder refuses.
/// </summary>
internal static class StoredJson
{
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>What the writer gives for <paramref name="write"/>, as UTF-8 bytes.</summary>
    public static byte[] ToBytes(Action<Utf8JsonWriter> write, bool endWithNewline = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions)) write(json);
        if (endWithNewline) buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    public static string NonFiniteName(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static double? ParseNonFinite(string? text) => text switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };

    /// <summary>
    /// Parses UTF-8 (a leading byte-order mark is skipped, as editors add one); null and the reason
    /// when it is not valid UTF-8, not JSON, or its top level is not an object.
    /// </summary>
    public static JsonDocument? ParseObject(ReadOnlyMemory<byte> utf8, out string? problem)
    {
        if (utf8.Span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        problem = null;
        // The parser lets malformed UTF-8 inside strings through; this game never writes it.
        if (!Utf8.IsValid(utf8.Span))
        {
            problem = "it is not valid UTF-8 text";
            return null;
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(utf8); }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
        problem = $"the top level is {document.RootElement.ValueKind}, not an object";
        document.Dispose();
        return null;
    }

    /// <summary>A string value; an unpaired surrogate in it reads as U+FFFD and counts in <paramref name="repaired"/>.</summary>
    public static string ReadText(JsonElement value, ref int repaired)
    {
        try { return value.GetString()!; }
        catch (InvalidOperationException)
        {
            repaired++;
            return Unescape(JsonMarshal.GetRawUtf8Value(value)[1..^1]);
        }
    }

    /// <summary>A member name, read as leniently as <see cref="ReadText"/>.</summary>
    public static string ReadName(JsonProperty member, ref int repaired)
    {
        try { return member.Name; }
        catch (InvalidOperationException)
        {
            repaired++;
            return Unescape(JsonMarshal.GetRawUtf8PropertyName(member));
        }
    }

    public static string RepairedLine(string what, int repaired) =>
        $"{what}: {repaired} text{(repaired == 1 ? "" : "s")} held an unpaired surrogate escape, read as U+FFFD";

    // The parser has checked the escapes, so only their meaning is left to work out.
    private static string Unescape(ReadOnlySpan<byte> raw)
    {
        var text = new StringBuilder(raw.Length);
        while (raw.Length > 0)
        {
            int slash = raw.IndexOf((byte)'\\');
            if (slash < 0) slash = raw.Length;
            text.Append(Encoding.UTF8.GetString(raw[..slash]));
            raw = raw[slash..];
            if (raw.Length == 0) break;
            char escaped = (char)raw[1];
            if (escaped == 'u')
            {
                text.Append((char)int.Parse(Encoding.ASCII.GetString(raw.Slice(2, 4)), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                raw = raw[6..];
                continue;
            }
            text.Append(escaped switch { 'b' => '\b', 'f' => '\f', 'n' => '\n', 'r' => '\r', 't' => '\t', _ => escaped });
            raw = raw[2..];
        }
        return ReplaceLoneSurrogates(text);
    }

    /// <summary><paramref name="text"/> with every unpaired surrogate replaced by U+FFFD, as the writer stores it.</summary>
    public static string WellFormed(string text) =>
        text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0 ? text : ReplaceLoneSurrogates(new StringBuilder(text));

    private static string ReplaceLoneSurrogates(StringBuilder text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) text[i] = '\uFFFD';
        }
        return text.ToString();
    }
}
