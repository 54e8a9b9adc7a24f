using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The rooks' animation states: "{prefix}rook_idle_up", "_idle_down", "_walk_up", "_walk_down", with the
/// prefix "" for the enemy, "battle_" and "healer_" for the player's robots. Walks call "Audio_PlayStep"
/// on the frames where a foot lands.
/// </summary>
public static class RookAnimations
{
    public const string StepEvent = "Audio_PlayStep";

    public static SpriteAnimation[] States(string prefix, RookPainter.Kind kind) => new[]
    {
        Idle(prefix + "rook_idle_up", kind, true),
        Idle(prefix + "rook_idle_down", kind, false),
        Walk(prefix + "rook_walk_up", kind, true),
        Walk(prefix + "rook_walk_down", kind, false),
    };

    private static SpriteAnimation Walk(string name, RookPainter.Kind kind, bool back)
    {
        float[] left = { 0f, 2f, 3f, 1f, 0f, 0f };
        float[] right = { 1f, 0f, 0f, 0f, 2f, 3f };
        float[] bob = { 0f, 1f, 1f, 0f, 1f, 1f };
        var frames = new Sprite[left.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = RookPainter.Frame(name + "_" + i, kind, back, bob[i], left[i], right[i]);
        return new SpriteAnimation(name, frames, 9f).WithEvent(0, StepEvent).WithEvent(3, StepEvent);
    }

    private static SpriteAnimation Idle(string name, RookPainter.Kind kind, bool back)
    {
        float[] bob = { 0f, 0.5f, 1f, 0.5f };
        var frames = new Sprite[bob.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = RookPainter.Frame(name + "_" + i, kind, back, bob[i], 0f, 0f);
        return new SpriteAnimation(name, frames, 4f);
    }
}
