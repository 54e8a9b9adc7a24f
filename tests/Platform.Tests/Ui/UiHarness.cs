/*
 * Drives the interface tests without a window: it builds a scene with a canvas and feeds pointer,
 * wheel and key input to its event system. Each input method opens an input frame, sets the new
 * state and then steps the scene by 1/60 s, so effects are visible as soon as the call returns.
 * Positions are given in canvas units and converted to screen pixels by the canvas, so tests read
 * the same at any window size.
 */
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>A scene with one canvas at a chosen window size, and a pointer that steps the scene frame by frame.</summary>
internal sealed class UiHarness
{
    public readonly Scene scene = new();
    public readonly InputState input = new();
    public readonly Canvas canvas;
    public readonly UiEventSystem events;

    public UiHarness(int width = 1280, int height = 720)
    {
        // Set before the canvas exists, so the canvas has the chosen size from the start. The size
        // is process-wide and stays until the next harness changes it.
        UiScreen.Resize(width, height);
        SceneObject root = scene.CreateObject("Canvas");
        canvas = root.AddBehaviour<Canvas>();
        root.AddBehaviour<UiRect>();
        // The harness does not create an event system itself; it relies on finding one once the
        // canvas is in place, and then gives it its own input in place of any other.
        events = scene.FindFirst<UiEventSystem>()!;
        events.input = input;
    }

    public SceneObject root => canvas.gameObject;

    /// <summary>An element at a top-left position with a size, in canvas units, under <paramref name="parent"/> (the canvas by default).</summary>
    public UiRect Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        UiRect r = scene.CreateObject(name, parent ?? root).AddBehaviour<UiRect>();
        // Zero anchors and pivot make anchoredPosition the offset of the element's top-left corner
        // from that of its parent.
        r.anchorMin = r.anchorMax = r.pivot = Vec2.zero;
        r.anchoredPosition = new Vec2(x, y);
        r.sizeDelta = new Vec2(w, h);
        return r;
    }

    public UiImage Image(string name, float x, float y, float w, float h, SceneObject? parent = null) =>
        Box(name, x, y, w, h, parent).gameObject.AddBehaviour<UiImage>();

    public UiButton Button(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        UiImage face = Image(name, x, y, w, h, parent);
        return face.gameObject.AddBehaviour<UiButton>();
    }

    /// <summary>Moves the pointer (canvas units at 1280 × 720) and runs one frame.</summary>
    public void Move(float x, float y) => Frame(x, y, input.GetButton(0));

    /// <summary>
    /// Also serves as the first contact: the pointer may jump to the point and press in the same
    /// frame, without a Move before it.
    /// </summary>
    public void Down(float x, float y) => Frame(x, y, true);

    public void Up(float x, float y) => Frame(x, y, false);

    /// <summary>
    /// Press and release take a frame each; within a single frame the button would end up released
    /// and the press would be lost.
    /// </summary>
    public void Click(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    /// <summary>
    /// The characters arrive together in one frame, along with the key if there is one. The key is
    /// let go in a second frame, so that the next Type with the same key counts as a new press.
    /// </summary>
    public void Type(string text, Key? key = null)
    {
        input.BeginFrame();
        foreach (char c in text)
            input.AddTyped(c);
        if (key is Key k)
            input.SetKey(k, true);
        scene.Step(1f / 60f);
        if (key is Key released)
        {
            input.BeginFrame();
            input.SetKey(released, false);
            scene.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Leaves the button state alone, so a wheel turn during a drag keeps the button held.
    /// </summary>
    public void Wheel(float x, float y, float turn)
    {
        input.BeginFrame();
        input.pointerPosition = canvas.CanvasToScreen(new Vec2(x, y));
        input.AddScroll(new Vec2(0f, turn));
        scene.Step(1f / 60f);
    }

    public void Frame(float x, float y, bool primaryHeld)
    {
        input.BeginFrame();
        input.pointerPosition = canvas.CanvasToScreen(new Vec2(x, y));
        // Held state is set anew each frame; Move passes the current state back in, which is what
        // turns a Move after Down into a drag.
        input.SetButton(0, primaryHeld);
        scene.Step(1f / 60f);
    }
}
