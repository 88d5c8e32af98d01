/*
 * Pins down how DrawCounter predicts the batches raylib will send, by counting quads, draw calls
 * and flushes for small made-up frames. Count runs a frame on a fresh counter, ends it and returns
 * its totals, so every expected figure includes the closing canvas quad.
 */
using Engine.Desktop;
using System.Numerics;
using Raylib_cs;

public class DrawCounterTests
{
    private static readonly Rectangle Somewhere = new(0, 0, 10, 10);

    private static Texture2D Texture(uint id) => new() { Id = id };

    private static void Quad(DrawCounter counter, uint texture) => counter.Quad(Texture(texture), Somewhere, Vector2.Zero, 0f, Somewhere);

    /// <summary>
    /// Four corners make one quad; their positions do not matter to the counts.
    /// </summary>
    private static void Quads(DrawCounter counter, uint texture, int count) => counter.CornerQuads(Texture(texture), new Vector2[count * 4]);

    /// <summary>Each frame ends with the canvas drawn into the window: one quad, one draw call and one flush more.</summary>
    private static DrawCounts Count(Action<DrawCounter> frame)
    {
        var counter = new DrawCounter();
        frame(counter);
        counter.EndFrame();
        return counter.lastFrame;
    }

    [Fact]
    public void QuadsOfOneTextureShareADrawCallAndEachChangeOfTextureStartsOne()
    {
        DrawCounts counts = Count(c =>
        {
            Quad(c, 1);
            c.NinePatch(Texture(1), new NPatchInfo { Source = Somewhere }, Somewhere, Vector2.Zero, 0f);
            Quad(c, 2);
            Quad(c, 1);
        });

        // The quads are 1 + 9 for the nine-patch + 1 + 1, and 1 for the canvas. The textures run
        // 1, 2, 1, which makes two switches and three draw calls; the canvas adds a draw call but
        // no switch.
        Assert.Equal(new DrawCounts(quads: 13, glyphs: 0, drawCalls: 4, flushes: 2, textureSwitches: 2, scissorChanges: 0), counts);
    }

    [Fact]
    public void AScissorChangeSendsTheBatchAndTheNextQuadStartsANewDrawCall()
    {
        DrawCounts counts = Count(c =>
        {
            Quad(c, 1);
            c.Scissor();
            Quad(c, 1);
            c.Scissor();
        });

        // Each scissor change sends one quad, and the canvas into the window is the third flush.
        // Nothing is waiting after the second change, so the end of the frame adds no empty flush.
        Assert.Equal(new DrawCounts(quads: 3, glyphs: 0, drawCalls: 3, flushes: 3, textureSwitches: 0, scissorChanges: 2), counts);
    }

    [Theory]
    [InlineData(255, 1)]
    [InlineData(256, 2)]
    public void ABatchHoldsAtMost256DrawCalls(int alternations, int canvasFlushes)
    {
        DrawCounts counts = Count(c =>
        {
            for (int i = 0; i < alternations; i++)
            {
                // Alternating between textures 1 and 2 makes every quad a draw call of its own.
                // With 256 of them the canvas needs two flushes, so the frame has 3 flushes and
                // 257 draw calls.
                Quad(c, (uint)(1 + i % 2));
            }
        });

        Assert.Equal(canvasFlushes + 1, counts.flushes);
        Assert.Equal(alternations + 1, counts.drawCalls);
    }

    [Fact]
    public void AFullBufferOf8192QuadsIsSentAndGoesOnInANewDrawCall()
    {
        DrawCounts counts = Count(c =>
        {
            Quads(c, 1, 8000);
            // These 500 quads cross the limit, since 8000 + 500 is more than 8192, so one texture
            // takes two draw calls and two flushes before the canvas adds its own.
            Quads(c, 1, 500);
        });

        Assert.Equal(new DrawCounts(quads: 8501, glyphs: 0, drawCalls: 3, flushes: 3, textureSwitches: 0, scissorChanges: 0), counts);
    }

    [Fact]
    public void TheRecordingKeepsEveryQuadAsDrawnAndEveryLineOfText()
    {
        var recording = new FrameRecording();
        var turned = new Rectangle(40, 50, 30, 20);
        DrawCounts counts = Count(c =>
        {
            c.RecordNextFrame(recording);
            c.Quad(Texture(1), turned, new Vector2(15, 10), 30f, new Rectangle(0, 0, -60, 40));
            c.NinePatch(Texture(1), new NPatchInfo { Source = new Rectangle(8, 8, 48, 48), Left = 12, Top = 12, Right = 12, Bottom = 12 }, Somewhere, Vector2.Zero, 0f);
            c.CornerQuads(Texture(1), [new(1, 1), new(2, 1), new(2, 2), new(2, 2)]);
            c.Text(Texture(7), new Font { Texture = Texture(7) }, "Wave 1", Vector2.Zero, 20, 0);
            c.Text(Texture(7), new Font { Texture = Texture(7) }, "   ", Vector2.Zero, 20, 0);
        });

        // Quads are 1 + 9 + 1 + 5 glyphs + 1 for the canvas. "Wave 1" has five glyphs because its
        // space draws nothing, and the text of spaces alone adds neither a glyph nor a recorded
        // line.
        Assert.Equal(new DrawCounts(quads: 17, glyphs: 5, drawCalls: 3, flushes: 2, textureSwitches: 1, scissorChanges: 0), counts);
        // The source width of -60 mirrors the quad, and the recording keeps its size as 60.
        Assert.Equal([new RecordedQuad(turned, new Vector2(15, 10), 30f, new Vector2(60, 40))], recording.quads);
        Assert.Equal([new RecordedNinePatch(new RecordedQuad(Somewhere, Vector2.Zero, 0f, new Vector2(48, 48)), 12, 12, 12, 12)], recording.ninePatches);
        Assert.Equal(4, recording.cornerQuads.Count);
        Assert.Equal(["Wave 1"], recording.texts.Select(t => t.text));
    }
}
