using Engine.Desktop;
using Raylib_cs;

public class DrawCounterTests
{
    private static readonly Rectangle Somewhere = new(0, 0, 10, 10);

    private static Texture2D Texture(uint id) => new() { Id = id };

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
            c.Quad(Texture(1), Somewhere);
            c.Quad(Texture(1), Somewhere, 9);
            c.Quad(Texture(2), Somewhere);
            c.Quad(Texture(1), Somewhere);
        });

        Assert.Equal(new DrawCounts(quads: 13, glyphs: 0, drawCalls: 4, flushes: 2, textureSwitches: 2, scissorChanges: 0), counts);
    }

    [Fact]
    public void AScissorChangeSendsTheBatchAndTheNextQuadStartsANewDrawCall()
    {
        DrawCounts counts = Count(c =>
        {
            c.Quad(Texture(1), Somewhere);
            c.Scissor();
            c.Quad(Texture(1), Somewhere);
            c.Scissor();
        });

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
                c.Quad(Texture((uint)(1 + i % 2)), Somewhere);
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
            c.Quad(Texture(1), Somewhere, 8000);
            c.Quad(Texture(1), Somewhere, 500);
        });

        Assert.Equal(new DrawCounts(quads: 8501, glyphs: 0, drawCalls: 3, flushes: 3, textureSwitches: 0, scissorChanges: 0), counts);
    }

    [Fact]
    public void TextCountsAGlyphForEachDrawnCharacterAndRecordsTheLine()
    {
        var recording = new FrameRecording();
        DrawCounts counts = Count(c =>
        {
            c.RecordNextFrame(recording);
            c.Quad(Texture(1), Somewhere);
            c.Text(Texture(7), new Font { Texture = Texture(7) }, "Wave 1", System.Numerics.Vector2.Zero, 20, 0);
            c.Text(Texture(7), new Font { Texture = Texture(7) }, "   ", System.Numerics.Vector2.Zero, 20, 0);
        });

        Assert.Equal(new DrawCounts(quads: 7, glyphs: 5, drawCalls: 3, flushes: 2, textureSwitches: 1, scissorChanges: 0), counts);
        Assert.Equal([Somewhere], recording.sprites);
        Assert.Equal(["Wave 1"], recording.texts.Select(t => t.text));
    }
}
