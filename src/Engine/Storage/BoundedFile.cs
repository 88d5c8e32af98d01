using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Reads a file that the player's machine holds without ever waiting on it or taking more than
/// <see cref="MaximumBytes"/>: a FIFO, a device, a socket or a folder is no file to read, and one
/// larger than the cap (far above any file the game writes) is damage. Both throw
/// <see cref="InvalidDataException"/> naming the fault; a missing or unreadable file throws as
/// <see cref="File.ReadAllBytes"/> does.
/// </summary>
public static class BoundedFile
{
    /// <summary>64 MiB: a settings, save or consent file holds a few kilobytes.</summary>
    public const long MaximumBytes = 64L << 20;

    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int NoControllingTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    /// <summary>The whole file's bytes; see the class for what throws.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return ReadPortably(path);
        }
        using SafeFileHandle handle = OpenWithoutWaiting(path);
        long length = CheckedLength(handle, path);
        return ReadAtMost(handle, length);
    }

    /// <summary>Null when <paramref name="path"/> names a regular file within the cap, else why it is not one (it is never opened for reading).</summary>
    public static string? WhyNotReadable(string path)
    {
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                var info = new FileInfo(path);
                return info.Exists ? TooLarge(info.Length) : "not a regular file";
            }
            using SafeFileHandle handle = OpenWithoutWaiting(path);
            CheckedLength(handle, path);
            return null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private static byte[] ReadPortably(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && TooLarge(info.Length) is string fault)
        {
            throw new InvalidDataException(fault);
        }
        return File.ReadAllBytes(path);
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        int descriptor = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (descriptor < 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), path);
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    private static long CheckedLength(SafeFileHandle handle, string path)
    {
        Span<byte> status = stackalloc byte[StatxBytes];
        if (Statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, ref MemoryMarshal.GetReference(status)) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), path);
        }
        int mode = BinaryPrimitives.ReadUInt16LittleEndian(status[ModeOffset..]);
        if ((mode & TypeMask) != RegularType)
        {
            throw new InvalidDataException($"not a regular file ({TypeName(mode & TypeMask)})");
        }
        long length = BinaryPrimitives.ReadInt64LittleEndian(status[SizeOffset..]);
        return TooLarge(length) is string fault ? throw new InvalidDataException(fault) : length;
    }

    /// <summary>Reads the file to its end, never more than the cap even when it grows meanwhile.</summary>
    private static byte[] ReadAtMost(SafeFileHandle handle, long expected)
    {
        byte[] buffer = new byte[Math.Min(expected, MaximumBytes) + 1];
        int filled = 0;
        while (true)
        {
            int read = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (read == 0)
            {
                return buffer[..filled];
            }
            filled += read;
            if (filled == buffer.Length)
            {
                if (filled > MaximumBytes)
                {
                    throw new InvalidDataException(TooLarge(filled)!);
                }
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, MaximumBytes + 1));
            }
        }
    }

    private static string? TooLarge(long length) =>
        length > MaximumBytes ? $"larger than the {MaximumBytes >> 20} MiB a player file may hold" : null;

    private static string TypeName(int type) => type switch
    {
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "an unknown kind",
    };

    private static Exception Failure(int error, string path) => error switch
    {
        2 or 20 => new FileNotFoundException($"Could not find file '{path}'.", path),
        1 or 13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        21 => new InvalidDataException("not a regular file (a folder)"),
        _ => new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte status);
}
