using System.Text;
using App.Bench;

/// <summary>bench-startup's split of resident memory, read from smaps text as the kernel writes it.</summary>
public sealed class ResidentSplitTests
{
    private const string ProgramPath = "/opt/game/EmberTurret";

    [Fact]
    public void EachMappingCountsInItsPart()
    {
        string smaps = string.Concat(
            Mapping("55e900000000-55e900100000 r-xp 00023000 fe:00 11968826", ProgramPath, 700),
            Mapping("55e900100000-55e900200000 rw-p 00100000 fe:00 11968826", ProgramPath, 100),
            // The program's data made at start follows its image without a name; a later gap does not.
            Mapping("55e900200000-55e900800000 rw-p 00000000 00:00 0", "", 5000),
            Mapping("55e900900000-55e900a00000 rw-p 00000000 00:00 0", "", 300),
            Mapping("55e9a0000000-55e9a1000000 rw-p 00000000 00:00 0", "[heap]", 13000),
            Mapping("7f31ab200000-7f31b197c000 r-xp 00000000 fe:00 42", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 45000),
            Mapping("7f31b2490000-7f31b34d9000 r-xp 00000000 fe:00 43", "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", 4800),
            Mapping("7f31b9f13000-7f31b9f54000 r--p 00000000 fe:00 44", "/usr/lib/x86_64-linux-gnu/libGLdispatch.so.0.0.0", 300),
            Mapping("7f31ba0c5000-7f31ba342000 r-xp 00000000 fe:00 45", "/usr/lib/x86_64-linux-gnu/libcrypto.so.3", 2100),
            Mapping("7f31a41dd000-7f31a43f9000 rw-s 00000000 00:01 7", "/SYSV00000000 (deleted)", 2100),
            Mapping("7ffc00000000-7ffc00021000 rw-p 00000000 00:00 0", "[stack]", 120));

        ResidentSplit split = ResidentSplit.Parse(new MemoryStream(Encoding.UTF8.GetBytes(smaps)), ProgramPath);

        Assert.Equal(new ResidentSplit(program: 5800, gl: 50100, libraries: 2100, mallocHeap: 13000, anonymous: 420, shared: 2100), split);
    }

    [Fact]
    public void LinesCutByTheReadingBufferAreCountedWhole()
    {
        // Far more text than the reader's buffer holds, so lines straddle every refill.
        string smaps = string.Concat(Enumerable.Range(0, 3000).Select(i => Mapping($"7f{i:x8}000-7f{i:x8}fff rw-p 00000000 00:00 0", "", 4)));

        ResidentSplit split = ResidentSplit.Parse(new MemoryStream(Encoding.UTF8.GetBytes(smaps)), ProgramPath);

        Assert.Equal(3000 * 4, split.anonymous);
    }

    /// <summary>A mapping's lines as smaps has them: the header (an unnamed one may end at its inode), some of its fields, Rss among them.</summary>
    private static string Mapping(string header, string path, long rssKib) =>
        (path.Length == 0 ? header : $"{header}                   {path}") + "\n"
        + "Size:               1024 kB\n"
        + "KernelPageSize:        4 kB\n"
        + $"Rss:                 {rssKib} kB\n"
        + "Anonymous:             0 kB\n"
        + "AnonHugePages:         0 kB\n"
        + "VmFlags: rd ex mr mw me dw sd\n";
}
