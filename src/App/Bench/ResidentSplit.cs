using System.Buffers.Text;
using System.Globalization;
using System.Text;

namespace App.Bench;

/// <summary>
/// Where a process's resident memory is, read from <c>/proc/self/smaps</c>: the program's own image
/// (its code, read-only data and the data made at start after it), the GL drivers (the software
/// renderer and the compiler it makes shaders with), the other libraries, malloc's main heap, the
/// other anonymous memory (the managed heap, the textures the software renderer keeps, thread
/// stacks and malloc's larger blocks) and memory shared with the X server. In KiB. The bare window
/// program prints it too (it compiles this file), so bench-startup sets the two side by side. The
/// file is read through one small buffer, line by line in place: reading it adds nothing to the
/// memory it measures.
/// </summary>
public readonly record struct ResidentSplit(long program, long gl, long libraries, long mallocHeap, long anonymous, long shared)
{
    public const string Prefix = "rss-";

    public static readonly string[] Parts = ["program", "gl", "libraries", "malloc-heap", "anonymous", "shared"];

    private const int Program = 0, Gl = 1, Libraries = 2, MallocHeap = 3, Anonymous = 4, Shared = 5;

    /// <summary>The split now; all zero where the kernel does not say.</summary>
    public static ResidentSplit Read()
    {
        try
        {
            using var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            return Parse(smaps, Path.GetFullPath(Environment.ProcessPath ?? ""));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }

    /// <summary>The split of a process whose smaps text is <paramref name="smaps"/> and whose executable is <paramref name="programPath"/>.</summary>
    public static ResidentSplit Parse(Stream smaps, string programPath) => new Reader(Encoding.UTF8.GetBytes(programPath)).Parse(smaps);

    /// <summary>The parts as the start-up line's pairs, <c>rss-program-kib=…</c>.</summary>
    public string Pairs() => string.Join(" ", Parts.Zip(Values(), (part, kib) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{part}-kib={kib}")));

    public long[] Values() => [program, gl, libraries, mallocHeap, anonymous, shared];

    private sealed class Reader(byte[] programPath)
    {
        private readonly long[] kib = new long[Parts.Length];
        private int part = -1;
        private ulong programEnd;

        public ResidentSplit Parse(Stream smaps)
        {
            byte[] buffer = new byte[16 * 1024];
            int kept = 0;
            int read;
            while ((read = smaps.Read(buffer, kept, buffer.Length - kept)) > 0)
            {
                int filled = kept + read;
                int lineStart = 0;
                for (int newline; (newline = Array.IndexOf(buffer, (byte)'\n', lineStart, filled - lineStart)) >= 0; lineStart = newline + 1)
                {
                    Line(buffer.AsSpan(lineStart, newline - lineStart));
                }
                kept = filled - lineStart;
                buffer.AsSpan(lineStart, kept).CopyTo(buffer);
            }
            return new ResidentSplit(kib[Program], kib[Gl], kib[Libraries], kib[MallocHeap], kib[Anonymous], kib[Shared]);
        }

        private void Line(ReadOnlySpan<byte> line)
        {
            if (line.StartsWith("Rss:"u8))
            {
                ReadOnlySpan<byte> value = line[4..].TrimStart((byte)' ');
                if (part >= 0 && Utf8Parser.TryParse(value, out long rss, out _))
                {
                    kib[part] += rss;
                }
            }
            else if (IsMapping(line, out ulong start, out ulong end, out ReadOnlySpan<byte> permissions, out ReadOnlySpan<byte> path))
            {
                part = PartOf(start, permissions, path);
                if (part == Program)
                {
                    programEnd = end;
                }
            }
        }

        private int PartOf(ulong start, ReadOnlySpan<byte> permissions, ReadOnlySpan<byte> path)
        {
            if (path.SequenceEqual(programPath) || (path.IsEmpty && start == programEnd))
            {
                return Program;
            }
            if (IsGlDriver(path))
            {
                return Gl;
            }
            if (path.IndexOf(".so"u8) >= 0)
            {
                return Libraries;
            }
            if (path.SequenceEqual("[heap]"u8))
            {
                return MallocHeap;
            }
            return permissions.EndsWith("s"u8) ? Shared : Anonymous;
        }

        /// <summary>A mapping's first line: <c>start-end perms offset dev inode [path]</c>.</summary>
        private static bool IsMapping(ReadOnlySpan<byte> line, out ulong start, out ulong end, out ReadOnlySpan<byte> permissions, out ReadOnlySpan<byte> path)
        {
            permissions = path = default;
            end = 0;
            if (!Utf8Parser.TryParse(line, out start, out int startLength, 'x') || startLength >= line.Length || line[startLength] != (byte)'-'
                || !Utf8Parser.TryParse(line[(startLength + 1)..], out end, out _, 'x'))
            {
                return false;
            }
            // Five fields before the path; an anonymous mapping's line may end after the fifth.
            ReadOnlySpan<byte> rest = line;
            for (int field = 0; field < 5 && !rest.IsEmpty; field++)
            {
                int space = rest.IndexOf((byte)' ');
                if (field == 1)
                {
                    permissions = space < 0 ? rest : rest[..space];
                }
                rest = space < 0 ? default : rest[(space + 1)..].TrimStart((byte)' ');
            }
            path = rest.TrimEnd((byte)' ');
            return !permissions.IsEmpty;
        }

        private static bool IsGlDriver(ReadOnlySpan<byte> path)
        {
            ReadOnlySpan<byte> name = path[(path.LastIndexOf((byte)'/') + 1)..];
            return path.IndexOf("/dri/"u8) >= 0
                || name.StartsWith("libLLVM"u8) || name.StartsWith("libgallium"u8) || name.StartsWith("libGL"u8)
                || name.StartsWith("libglapi"u8) || name.StartsWith("libEGL"u8) || name.StartsWith("libdrm"u8);
        }
    }
}
