using System.Text;

namespace Engine;

/// <summary>Reads text that must be UTF-8: a byte that is no part of a character is a fault, never silently replaced.</summary>
public static class Utf8Text
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of <paramref name="bytes"/> without a leading byte-order mark; throws <see cref="InvalidDataException"/> naming the first bad byte.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException exception)
        {
            throw new InvalidDataException($"not UTF-8 text at byte {exception.Index}");
        }
    }

    /// <summary>The whole file as text, read as <see cref="BoundedFile"/> reads; input-output faults and <see cref="InvalidDataException"/> go to the caller.</summary>
    public static string ReadFile(string path) => Decode(BoundedFile.ReadAllBytes(path));
}
