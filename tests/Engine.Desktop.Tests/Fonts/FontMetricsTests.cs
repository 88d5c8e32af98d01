/*
 * Checks that font metrics are read from a tiny hand-made font, and that damaged copies of it give
 * null instead of an exception. All cases start from one shared font, so the helpers clone it
 * before they edit a directory record or a table's bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop.Tests;

public class FontMetricsTests
{
    /// <summary>
    /// The fixture builds only collections, so the single font is taken out of a collection of one
    /// face.
    /// </summary>
    private static readonly byte[] Font = FontCollection.ExtractFace(SfntFixture.Collection(new SfntFace(SfntFixture.TrueType,
        ("cmap", SfntFixture.Filler(6, 1)), ("head", SfntFixture.Head(2048)), ("hhea", SfntFixture.Hhea(1536, -512)))), 0);

    [Fact]
    public void TheSpanAndAscentComeFromTheHeadAndHheaTables()
    {
        // The span is (1536 + 512) / 2048 = 1 and the ascent is 1536 / 2048 = 0.75.
        Assert.Equal(new FontMetrics(1f, 0.75f), FontMetrics.Parse(Font));
    }

    /// <summary>
    /// Field 8 of a directory record is the table's offset. The values just below 2 GiB still fit
    /// an int, but adding the position of a field overflows it: 0x7FFFFFF0 + 18 passes
    /// int.MaxValue. In the last case the ascent becomes -600, below the descent of -512.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFonts() => new()
    {
        { "shorter than a header", Font[..8] },
        { "no hhea table", Changed(record => Encoding.ASCII.GetBytes("hhex").CopyTo(record), "hhea") },
        { "head past the end", ChangedField("head", 8, (uint)Font.Length - 4) },
        { "head just below 2 GiB", ChangedField("head", 8, 0x7FFF_FFF0) },
        { "hhea just below 2 GiB", ChangedField("hhea", 8, 0x7FFF_FFFC) },
        { "head above 2 GiB", ChangedField("head", 8, 0xFFFF_FFF0) },
        { "zero units per em", ChangedTable("head", table => BinaryPrimitives.WriteUInt16BigEndian(table[18..], 0)) },
        { "descent above ascent", ChangedTable("hhea", table => BinaryPrimitives.WriteInt16BigEndian(table[4..], -600)) },
    };

    /// <summary>A face whose metrics cannot be read is drawn with the plain proportions: reading it never throws.</summary>
    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void ADamagedFontHasNoMetrics(string damage, byte[] font)
    {
        FontMetrics? metrics = null;
        Exception? thrown = Record.Exception(() => metrics = FontMetrics.Parse(font));

        Assert.True(thrown == null && metrics == null, $"{damage}: {thrown?.GetType().Name ?? metrics.ToString()}");
    }

    /// <summary>
    /// Hands over the 16-byte directory record, found by its place after the 12-byte header. The
    /// tag must be in the font, or the index of -1 gives a negative start and the slice throws.
    /// </summary>
    private static byte[] Changed(SpanAction change, string tag)
    {
        byte[] copy = (byte[])Font.Clone();
        int record = 12 + 16 * SfntFixture.Directory(copy).FindIndex(r => r.tag == tag);
        change(copy.AsSpan(record, 16));
        return copy;
    }

    private static byte[] ChangedField(string tag, int field, uint value) =>
        Changed(record => BinaryPrimitives.WriteUInt32BigEndian(record[field..], value), tag);

    private static byte[] ChangedTable(string tag, SpanAction change)
    {
        byte[] copy = (byte[])Font.Clone();
        var record = SfntFixture.Directory(copy).Single(r => r.tag == tag);
        change(copy.AsSpan(record.offset, record.length));
        return copy;
    }

    private delegate void SpanAction(Span<byte> bytes);
}
