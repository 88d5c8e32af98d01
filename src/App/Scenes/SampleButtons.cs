using Engine;
using Engine.UI;
using Platform.Screens;

namespace App.Scenes;

/// <summary>The small buttons of the sample scene's platform rows, each row on a canvas of its own over the sample board.</summary>
public static class SampleButtons
{
    public static readonly Color Slate = new(0.3f, 0.35f, 0.45f);

    public static Transform Row(string name) => UIFactory.CreateCanvas(name, 20).transform;

    public static Button Add(Transform row, string name, string label, Vector2 position, Color background, Color ink) =>
        ScreenKit.Button(name, row, label, new Vector2(150, 44), position, background, ink, 20);
}
