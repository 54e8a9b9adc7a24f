using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// What the teleporter's template carries on top of its building parts: the quest controller with its two
/// sounds (the hum of a sending and the chime of a finished quest), the sparks of a sending and its electric node.
/// </summary>
public static class TeleporterTemplates
{
    public static ObjectTemplate WithTeleporterParts(ObjectTemplate building)
    {
        building
            .With<TeleporterCtrl>()
            .With(o => o.RequireBehaviour<TeleporterCtrl>().audSrcHUBSanding = new AudioSource { clip = SoundLibrary.teleporterSending, loop = true })
            .With(o => o.RequireBehaviour<TeleporterCtrl>().audSrcMissionCompleted = new AudioSource { clip = SoundLibrary.missionCompleted })
            .WithChild(SendingFXTemplate(), Vec2.zero);
        return ElectricTemplates.WithElectricNode(building, ItemID.TeleporterTier1);
    }

    private static ObjectTemplate SendingFXTemplate() =>
        new ObjectTemplate(TeleporterCtrl.SendingFXName).With<ParticleEffect>(p =>
        {
            StructureArt.teleporterSendingFX.ApplyTo(p);
            p.playOnStart = false;
            p.sortingLayer = SortingLayers.Effects;
        });
}
