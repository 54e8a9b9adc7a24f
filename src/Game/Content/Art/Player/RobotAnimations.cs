using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Player;

/// <summary>
/// The robot's animation states by name ("WalkUp", "WalkDown", "IdleUp", "IdleDown", "player_FlyingUp",
/// "player_FlyingDown"). Walks call "PlayFootsteps" on the frames where a foot lands.
/// </summary>
public static class RobotAnimations
{
    public const string FootstepEvent = "PlayFootsteps";

    public static SpriteAnimation[] All() => new[]
    {
        Walk("WalkUp", true),
        Walk("WalkDown", false),
        Idle("IdleUp", true),
        Idle("IdleDown", false),
        Fly("player_FlyingUp", true),
        Fly("player_FlyingDown", false),
    };

    private static SpriteAnimation Walk(string name, bool back)
    {
        // Six steps: one foot lifts and lands, then the other; the body dips when a foot lands.
        float[] left = { 0f, 2f, 3f, 1f, 0f, 0f };
        float[] right = { 1f, 0f, 0f, 0f, 2f, 3f };
        float[] bob = { 0f, 1f, 1f, 0f, 1f, 1f };
        var frames = new Sprite[left.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = RobotPainter.Frame(name + "_" + i, back, bob[i], left[i], right[i], false, 0);
        return new SpriteAnimation(name, frames, 10f).WithEvent(0, FootstepEvent).WithEvent(3, FootstepEvent);
    }

    private static SpriteAnimation Idle(string name, bool back)
    {
        float[] bob = { 0f, 0.5f, 1f, 0.5f };
        var frames = new Sprite[bob.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = RobotPainter.Frame(name + "_" + i, back, bob[i], 0f, 0f, false, 0);
        return new SpriteAnimation(name, frames, 4f);
    }

    private static SpriteAnimation Fly(string name, bool back)
    {
        float[] bob = { 0f, 1f, 2f, 1f };
        var frames = new Sprite[bob.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = RobotPainter.Frame(name + "_" + i, back, bob[i], 1f, 1f, true, i);
        return new SpriteAnimation(name, frames, 8f);
    }
}
