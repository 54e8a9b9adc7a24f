using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation;

/// <summary>
/// The black loading image over the world: opaque while a chunk is built, then faded out over
/// 2 seconds of game time (half the frame time per step). <see cref="GeneralCtrl.blackImgDisappearTime"/>
/// is the progress that input, autosave and the tips wait for.
/// </summary>
public static class LoadingFade
{
    /// <summary>The world is shown: the fade has run its course and the image is off.</summary>
    public static bool isFinished =>
        GeneralCtrl.blackImgDisappearTime >= 1f && (GeneralCtrl.blackLoadingImg == null || !GeneralCtrl.blackLoadingImg.isActiveAndEnabled);

    /// <summary>Covers the screen again and starts the fade from the beginning.</summary>
    public static void Restart()
    {
        UiImage? img = GeneralCtrl.blackLoadingImg;
        if (img != null)
        {
            img.enabled = true;
            img.color = Rgba.black;
        }
        GeneralCtrl.blackImgDisappearTime = 0f;
    }

    /// <summary>One step of the fade; nothing while the image is off or already transparent.</summary>
    public static void Advance(float scaledFrameTime)
    {
        UiImage? img = GeneralCtrl.blackLoadingImg;
        if (img == null || !img.enabled || img.color.a <= 0f)
            return;
        img.color = Rgba.Lerp(Rgba.black, Rgba.clear, GeneralCtrl.blackImgDisappearTime);
        GeneralCtrl.blackImgDisappearTime += scaledFrameTime * 0.5f;
        if (GeneralCtrl.blackImgDisappearTime >= 1f)
            img.enabled = false;
    }
}
