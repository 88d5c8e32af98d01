/*
 * Tests how one face is taken out of a font collection as a font of its own, using small built
 * collections, damaged copies of them and an installed CJK font. The good cases pass through
 * AssertIsFaceOf, which reads both table directories and compares the data behind them. The
 * damaged cases each change one thing and must end in InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Desktop.Tests;

public class FontCollectionTests
{
    /// <summary>
    /// With 1000 units per em, an ascent of 800 and a descent of -200, the span is 1000 / 1000 =
    /// 1.0 and the ascent's share 800 / 1000 = 0.8.
    /// </summary>
    private static readonly SfntFace Regular = new(SfntFixture.TrueType,
        ("cmap", SfntFixture.Filler(7, 1)), ("head", SfntFixture.Head(1000)), ("hhea", SfntFixture.Hhea(800, -200)), ("name", SfntFixture.Filler(5, 2)));

    /// <summary>
    /// The two faces differ in font kind, tables and metrics, so a mix-up of indexes shows: here
    /// the span is (1900 + 500) / 2048.
    /// </summary>
    private static readonly SfntFace Heavy = new(SfntFixture.OpenTypeCff,
        ("CFF ", SfntFixture.Filler(13, 3)), ("OS/2", SfntFixture.Filler(10, 4)), ("head", SfntFixture.Head(2048)), ("hhea", SfntFixture.Hhea(1900, -500)));

    [Theory]
    [InlineData(0, 1.0f, 0.8f)]
    [InlineData(1, 2400f / 2048f, 1900f / 2400f)]
    public void TheChosenFaceComesOutAsAStandAloneFont(int index, float spanPerEm, float ascentShare)
    {
        byte[] collection = SfntFixture.Collection(Regular, Heavy);

        byte[] font = FontCollection.ExtractFace(collection, index);

        Assert.False(FontCollection.IsCollection(font));
        AssertIsFaceOf(font, collection, index);
        Assert.Equal(new FontMetrics(spanPerEm, ascentShare), FontMetrics.Parse(font));
    }

    public static TheoryData<string, byte[], int> DamagedCollections()
    {
        byte[] good = SfntFixture.Collection(Regular, Heavy);
        // The collection's header takes 12 bytes and is followed by 4 bytes per face, so with two
        // faces the first directory starts at 20. Its own header takes 12 more, and in the first
        // table's record the offset lies at byte 8 and the length at byte 12.
        const int firstFaceOffset = 12, firstTableOffset = 20 + 12 + 8, firstTableLength = 20 + 12 + 12;
        byte[] Changed(int at, uint value)
        {
            // A clone keeps each damaged case apart from the others and from the good file.
            byte[] copy = (byte[])good.Clone();
            BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(at), value);
            return copy;
        }
        // The wrapping count is 0x4000_0001: times 4 it becomes 4 in 32 bits, so the offsets would
        // seem to end at byte 16, just where the file is cut. Values above 2 GiB turn negative as
        // a signed int, so they could slip past a check of the upper bound alone. The first row
        // calls ExtractFace itself and so needs a working extraction.
        return new TheoryData<string, byte[], int>
        {
            { "a single font, not a collection", FontCollection.ExtractFace(good, 0), 0 },
            { "a face index past the count", good, 2 },
            { "a negative face index", good, -1 },
            { "more faces than offsets", Changed(8, 1000), 1 },
            { "a face count whose offsets wrap around", Changed(8, 0x4000_0001)[..16], 1 },
            { "the face's directory past the end", Changed(firstFaceOffset, (uint)good.Length), 0 },
            { "the face's directory above 2 GiB", Changed(firstFaceOffset, 0xFFFF_FFF0), 0 },
            { "a table past the end", Changed(firstTableOffset, (uint)good.Length - 2), 0 },
            { "a table longer than 2 GiB", Changed(firstTableLength, 0xFFFF_FFFF), 0 },
            { "the file cut short", good[..(good.Length / 2)], 1 },
        };
    }

    /// <summary>The font library only expects <see cref="InvalidDataException"/>: anything else would stop the game.</summary>
    [Theory]
    [MemberData(nameof(DamagedCollections))]
    public void ADamagedCollectionIsRefusedAsInvalidData(string damage, byte[] file, int index)
    {
        Exception? thrown = Record.Exception(() => FontCollection.ExtractFace(file, index));

        Assert.True(thrown is InvalidDataException, $"{damage}: {thrown?.GetType().Name ?? "no exception"}");
    }

    [FactWhenFile(SystemFiles.NotoSansCjk)]
    public void TheFirstAndLastFacesOfTheSystemsCjkCollectionComeOutWhole()
    {
        byte[] collection = File.ReadAllBytes(SystemFiles.Find(SystemFiles.NotoSansCjk)!);
        // The number of faces is the big-endian value at byte 8 of the collection's header.
        int faceCount = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(8));

        foreach (int index in new[] { 0, faceCount - 1 })
        {
            byte[] font = FontCollection.ExtractFace(collection, index);

            AssertIsFaceOf(font, collection, index);
            FontMetrics? metrics = FontMetrics.Parse(font);
            Assert.NotNull(metrics);
            Assert.InRange(metrics.Value.spanPerEm, 1.2f, 1.7f);
        }
    }

    /// <summary>
    /// The font has the face's header and tables, each on a 4-byte boundary inside the file, not
    /// overlapping, byte for byte the collection's, with checksums that match the data and its
    /// zero padding (the "head" table's is taken with its whole-file adjustment as zero).
    /// </summary>
    internal static void AssertIsFaceOf(byte[] font, byte[] collection, int index)
    {
        // The face's directory offset is read from the list after the header: for index 1 it lies
        // at 12 + 4 = 16.
        int directory = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12 + 4 * index));
        var expected = SfntFixture.Directory(collection, directory);
        var records = SfntFixture.Directory(font);
        // The header is 12 bytes plus 16 per table, so four tables give 76; no table may start
        // before that.
        int headerLength = 12 + 16 * records.Count;

        Assert.Equal(collection.AsSpan(directory, 12).ToArray(), font.AsSpan(0, 12).ToArray());
        Assert.Equal(0, font.Length % 4);
        // Tag, checksum and length must match in the directory's order. Offsets are left out
        // because the tables move.
        Assert.Equal(expected.Select(r => (r.tag, r.checksum, r.length)), records.Select(r => (r.tag, r.checksum, r.length)));
        int previousEnd = headerLength;
        // Going through the tables by offset lets each one be checked against the end of the table
        // before it.
        foreach (var (record, original) in records.OrderBy(r => r.offset).Select(r => (r, expected.Single(e => e.tag == r.tag))))
        {
            Assert.Equal(0, record.offset % 4);
            Assert.InRange(record.offset, previousEnd, font.Length - record.length);
            Assert.True(collection.AsSpan(original.offset, original.length).SequenceEqual(font.AsSpan(record.offset, record.length)), $"table {record.tag} differs");
            // The length is rounded up to a multiple of 4, so 7 becomes 8, and the padding counts
            // in the checksum. The minimum keeps the slice inside the file.
            byte[] padded = font.AsSpan(record.offset, Math.Min((record.length + 3) & ~3, font.Length - record.offset)).ToArray();
            if (record.tag == "head")
            {
                // Bytes 8 to 11 of "head" hold the whole-file adjustment, which must count as zero
                // for the stored checksum to match.
                padded.AsSpan(8, 4).Clear();
            }
            Assert.Equal(record.checksum, SfntFixture.Checksum(padded));
            previousEnd = record.offset + ((record.length + 3) & ~3);
        }
    }
}
