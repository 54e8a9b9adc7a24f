using Botworks.Game.Buildings;
using Botworks.Game.Content.Audio;
using Botworks.Game.Logistics;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// What the underground belt's halves, the splitter and the merger carry besides their pictures: their controllers
/// with their speeds, the point where a feeding belt must end, their connectors, and their quiet sounds. A variant's
/// number is the direction (<see cref="GhostVariants.BeltSteps"/>) it gives items out in.
/// </summary>
public static class LogisticsParts
{
    /// <summary>Seconds an item stays inside a splitter, and between two items a merger lets out.</summary>
    public const float SpliterSpeedPerItem = 0.4f;
    public const float MergerSpeedPerItem = 0.4f;

    /// <summary>A half's speed before its creation raises it, and how many items a half holds.</summary>
    public const float UndergroundSpeed = 1.2f;
    public const int UndergroundCapacity = 4;

    private const float SoundVolume = 0.6f;

    /// <summary>An entry part running <paramref name="direction"/>: fed from behind, its connector over its end part two blocks ahead.</summary>
    public static ObjectTemplate UndergroundEntry(ObjectTemplate template, int direction, ObjectTemplate endPart)
    {
        Vec2 ahead = GhostVariants.BeltSteps[direction];
        return Underground(template, false, SoundLibrary.tunnelDrop)
            .WithChild(new ObjectTemplate(ConveyorCtrl.StartPointName), ahead * -0.5f)
            .WithChild(BeltParts.Connector(ahead * 2f), ahead * 2f)
            .WithChild(endPart, ahead * 2f);
    }

    /// <summary>An end part running <paramref name="direction"/>: it hands items to the block ahead.</summary>
    public static ObjectTemplate UndergroundEnd(ObjectTemplate template, int direction)
    {
        Vec2 ahead = GhostVariants.BeltSteps[direction];
        return Underground(template, true, null).WithChild(BeltParts.Connector(ahead), ahead);
    }

    /// <summary>
    /// A splitter facing <paramref name="variant"/>: fed at its back, it deals out to the other three sides. Its slots
    /// are the four directions, so the back slot is the input and keeps no connector.
    /// </summary>
    public static ObjectTemplate Splitter(ObjectTemplate template, int variant)
    {
        int back = (variant + 2) % 4;
        template
            .With<AudioSource>(a => Quiet(a, SoundLibrary.sortTick))
            .With<SpliterCtrl>(s =>
            {
                s.spliterSpeedPerItem = SpliterSpeedPerItem;
                s.inputFilterIndex = back;
            })
            .WithChild(new ObjectTemplate(ConveyorCtrl.StartPointName), GhostVariants.BeltSteps[back] * 0.5f);
        for (int side = 0; side < GhostVariants.BeltSteps.Length; side++)
        {
            if (side != back)
                template.WithChild(BeltParts.Connector(GhostVariants.BeltSteps[side]), GhostVariants.BeltSteps[side]);
        }
        return template;
    }

    /// <summary>A merger facing <paramref name="variant"/>: belts from any side, one output ahead.</summary>
    public static ObjectTemplate Merger(ObjectTemplate template, int variant)
    {
        Vec2 ahead = GhostVariants.BeltSteps[variant];
        return template
            .With<AudioSource>(a => Quiet(a, SoundLibrary.sortTick))
            .With<MergerCtrl>(m => m.mergerSpeedPerItem = MergerSpeedPerItem)
            .WithChild(BeltParts.Connector(ahead), ahead);
    }

    private static ObjectTemplate Underground(ObjectTemplate template, bool isEndPart, AudioClip? sound)
    {
        if (sound != null)
            template.With<AudioSource>(a => Quiet(a, sound));
        return template.With<UndergConveyorCtrl>(u =>
        {
            u.isEndPart = isEndPart;
            u.conveyorSpeed = UndergroundSpeed;
            u.maxItemsCountOnConveyor = UndergroundCapacity;
        });
    }

    private static void Quiet(AudioSource source, AudioClip clip)
    {
        source.clip = clip;
        source.volume = SoundVolume;
    }
}
