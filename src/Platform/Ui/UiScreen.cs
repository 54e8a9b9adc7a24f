using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// Size of the window in pixels, written by the backend each frame (1280 × 720 until then and headless).
/// Screen points are pixels from the top-left corner of the window, y pointing down.
/// </summary>
public static class UiScreen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;

    public static Vec2 size => new(width, height);

    /// <summary>Takes a new window size; sizes below one pixel are raised to one.</summary>
    public static void Resize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
