using System.Text;

namespace Engine;

/// <summary>Reads an answer's body as text, never more than a given number of bytes, so a huge or endless body cannot fill the memory.</summary>
internal static class ResponseBody
{
    private const int ChunkBytes = 8192;

    /// <summary>The body decoded by its declared character set (UTF-8 when none); throws <see cref="ResponseTooLargeException"/> past <paramref name="maxBytes"/>.</summary>
    public static async Task<string> ReadAsync(HttpContent content, long maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBytes)
        {
            throw new ResponseTooLargeException(maxBytes);
        }
        Encoding encoding = EncodingOf(content);
        await using Stream stream = await content.ReadAsStreamAsync(cancel);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel)) > 0)
        {
            if (body.Length + read > maxBytes)
            {
                throw new ResponseTooLargeException(maxBytes);
            }
            body.Write(chunk, 0, read);
        }
        return Decode(body.GetBuffer().AsSpan(0, (int)body.Length), encoding);
    }

    private static Encoding EncodingOf(HttpContent content)
    {
        string? charset = content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset))
        {
            return Encoding.UTF8;
        }
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            throw new InvalidOperationException($"The character set '{charset}' of the answer is unknown");
        }
    }

    /// <summary>A byte-order mark, when there is one, names the encoding and is left out of the text.</summary>
    private static string Decode(ReadOnlySpan<byte> bytes, Encoding declared)
    {
        foreach (Encoding marked in new Encoding[] { Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode })
        {
            ReadOnlySpan<byte> preamble = marked.Preamble;
            if (bytes.StartsWith(preamble))
            {
                return marked.GetString(bytes[preamble.Length..]);
            }
        }
        return declared.GetString(bytes);
    }
}
