using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvalis.Cli;

/// <summary>
/// The command line's standard output: text and JSON lines go as UTF-8 straight into one buffer, which reaches
/// the stream in large writes, when it fills and when the command ends. A day record costs no flush, no
/// intermediate string and no second encoding.
/// </summary>
public sealed class Utf8Output : TextWriter
{
    private const int WriteSize = 64 * 1024;

    // Greek stays readable in the output; it is never embedded in HTML.
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream target;
    private readonly ArrayBufferWriter<byte> pending = new(2 * WriteSize);
    // Keeps half a surrogate pair between two writes, as a stream writer does.
    private readonly Encoder encoder = Utf8.GetEncoder();
    private readonly Utf8JsonWriter json;

    // The texts that come back record after record (weekdays, saints, verses) are escaped once.
    private const int MostRepeatedTexts = 1 << 16;
    private readonly Dictionary<string, JsonEncodedText> repeated = new(StringComparer.Ordinal);

    public Utf8Output(Stream target)
    {
        this.target = target;
        json = new Utf8JsonWriter(pending, JsonOptions);
    }

    public override Encoding Encoding => Utf8;

    /// <summary>One JSON object on one line.</summary>
    public void WriteJsonLine(Action<Utf8JsonWriter> body)
    {
        json.Reset();
        json.WriteStartObject();
        body(json);
        json.WriteEndObject();
        json.Flush();
        WriteLine();
    }

    /// <summary>The JSON form of a text that recurs in many records, escaped on its first use only.</summary>
    public JsonEncodedText Repeated(string text)
    {
        if (repeated.TryGetValue(text, out var encoded))
            return encoded;
        encoded = JsonEncodedText.Encode(text, JsonOptions.Encoder);
        if (repeated.Count < MostRepeatedTexts)
            repeated[text] = encoded;
        return encoded;
    }

    public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        var text = buffer;
        while (!text.IsEmpty)
        {
            // Large texts go in pieces, so the buffer never grows far beyond one write.
            var piece = text.Length > WriteSize ? text[..WriteSize] : text;
            var bytes = pending.GetSpan(Utf8.GetMaxByteCount(piece.Length));
            encoder.Convert(piece, bytes, flush: false, out int used, out int written, out _);
            pending.Advance(written);
            text = text[used..];
            if (pending.WrittenCount >= WriteSize)
                WriteBuffer();
        }
    }

    public override void WriteLine(string? value)
    {
        Write(value.AsSpan());
        Write(CoreNewLine);
    }

    public override void WriteLine(ReadOnlySpan<char> buffer)
    {
        Write(buffer);
        Write(CoreNewLine);
    }

    public override void Flush()
    {
        WriteBuffer();
        target.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Flush();
            json.Dispose();
        }
        base.Dispose(disposing);
    }

    private void WriteBuffer()
    {
        if (pending.WrittenCount == 0)
            return;
        target.Write(pending.WrittenSpan);
        pending.ResetWrittenCount();
    }
}
