/*
 * Add sums the counts of one frame at a time and Row divides the totals by the frames added;
 * nothing resets them, so each measured series needs its own instance.
 */
using System.Globalization;
using Engine.Desktop;

namespace App.Bench;

/// <summary>The mean of the window frames' draw counts.</summary>
public sealed class DrawTally
{
    private long quads, glyphs, drawCalls, flushes, textureSwitches, scissorChanges;
    private int frames;

    public void Add(DrawCounts counts)
    {
        quads += counts.quads;
        glyphs += counts.glyphs;
        drawCalls += counts.drawCalls;
        flushes += counts.flushes;
        textureSwitches += counts.textureSwitches;
        scissorChanges += counts.scissorChanges;
        frames++;
    }

    public string Row(string label)
    {
        // With no frames the divisor 1 gives zeros, not NaN. Being a double it keeps fractions: 5
        // flushes over 3 frames print as 2, not 1.
        double n = Math.Max(frames, 1);
        return string.Create(CultureInfo.InvariantCulture,
            $"{label,-20} {quads / n,6:0}  {glyphs / n,6:0}  {drawCalls / n,10:0}  {flushes / n,7:0}  {textureSwitches / n,16:0}  {scissorChanges / n,15:0}");
    }
}
