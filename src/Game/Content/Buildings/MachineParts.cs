/*
 * Adds the working parts to templates that BuildingTemplates has already given a sprite, collider,
 * health bar and container. OwnParts there asks Serves first and then calls With once per variant;
 * With attaches the output connector and picks the kind's builder, which adds sound, controller
 * and children. Variant numbers are direction indices into GhostVariants.BeltSteps, where the
 * opposite direction is two further on, so every position here derives from the output step.
 * Speeds, periods and harvest counts come from ProductionValues, and pictures from StructureArt.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation;
using Botworks.Game.Production;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// What a processing machine or an extractor carries besides its picture: its controller with its speed, the
/// working loop, its effect, the output connector on the side it faces and, for the machines that take items
/// only at certain places, their entry points (the saw and press at the back, the forge also at both sides).
/// </summary>
public static class MachineParts
{
    /// <summary>
    /// Name of the particle child that the assembler, the forge, the saw and slicers and the
    /// extractors get; the cleaner and the press have none.
    /// </summary>
    public const string EffectName = "WorkingFX";

    private const float FireFramesPerSecond = 10f;

    // The forge's chimney and furnace mouth in its own frame (u forward, v to the side), with their heights.
    private const float ChimneyU = -0.34f, ChimneyV = 0.34f, ChimneyTop = 32f;
    private const float MouthU = 0.52f, MouthBottom = 8.5f;

    // Children drawn on the building sort just in front of it, with it among the robot and the plants.
    private static readonly Vec2 InFront = new(0f, -0.01f);

    /// <summary>
    /// Extends the given template and returns it. The last arm takes every kind not named above it
    /// as an extractor, so call this only for kinds that Serves accepts; another kind would
    /// silently become a drill.
    /// </summary>
    public static ObjectTemplate With(ObjectTemplate template, ItemID kind, int variant)
    {
        Vec2 output = GhostVariants.BeltSteps[variant];
        // The result is dropped because WithChild changes the template itself, and the arms below
        // go on with the same object. The connector sits a full step away, on the neighbouring
        // block.
        template.WithChild(BeltParts.Connector(output), output);
        return kind switch
        {
            ItemID.CleanerTier1 => template
                .With<AudioSource>(a => Loop(a, SoundLibrary.cleanerLoop))
                .With<CleanerCtrl>(c => c.cleanerSpeed = ProductionValues.CleanerSpeed),
            ItemID.ForgeTier1 => Forge(template, variant, output),
            ItemID.PressMachineT1 => Press(template, variant, output),
            ItemID.SawMachineTier1 or ItemID.VegetableSlicer_T1 or ItemID.FruitSlicer_T1 => Saw(template, kind, output),
            ItemID.AssemblingMachineT1 => template
                .With<AudioSource>(a => Loop(a, SoundLibrary.assemblerLoop))
                .With<AssemblingCtrl>()
                .WithChild(Effect(StructureArt.assemblerFX), Vec2.zero),
            ItemID.OreDrillTier1 => Extractor(template, kind)
                .With<DrillTier1Ctrl>(d =>
                {
                    d.drillTime = ProductionValues.WorkingPeriod(kind);
                    d.countToHarvest = ProductionValues.CountToHarvest(kind);
                }),
            _ => Extractor(template, kind).With<UniversalDrillCtrl>(d =>
            {
                d.gatheringTime = ProductionValues.WorkingPeriod(kind);
                d.countToHarvest = ProductionValues.CountToHarvest(kind);
                d.isFruitTreeHarvester = kind == ItemID.FruitOnTreeHarvester_T1;
                d.isVegeFruitHarvester = kind == ItemID.VegetableAndFruitHarvester_T1;
                // Only the two fruit and vegetable harvesters have pictures for an empty state;
                // the others get an empty array rather than null.
                d.emptyHarvesters = kind switch
                {
                    ItemID.FruitOnTreeHarvester_T1 => StructureArt.treeFruitEmptyHarvesters,
                    ItemID.VegetableAndFruitHarvester_T1 => StructureArt.vegetFruitEmptyHarvesters,
                    _ => Array.Empty<Sprite>(),
                };
            }),
        };
    }

    /// <summary>
    /// Must stay in step with the arms of With: a machine named only there is never equipped, and
    /// one named only here falls through to the extractor arm. Extractors need no entry, since
    /// ProductionValues decides them.
    /// </summary>
    public static bool Serves(ItemID kind) => kind is ItemID.CleanerTier1 or ItemID.ForgeTier1 or ItemID.PressMachineT1
        or ItemID.SawMachineTier1 or ItemID.VegetableSlicer_T1 or ItemID.FruitSlicer_T1 or ItemID.AssemblingMachineT1
        || ProductionValues.IsExtractor(kind);

    /// <summary>The children of a machine's template that stay shown in the ghost look.</summary>
    public static string[] GhostSubSprites(ItemID kind) =>
        kind == ItemID.PressMachineT1 ? new[] { PressCtrl.PartTwoName } : Array.Empty<string>();

    /// <summary>
    /// Takes items at three edges, each half a step from the middle: the back, opposite the output,
    /// and the two sides at variant + 1 and variant + 3, modulo 4. For variant 2 the sides are
    /// directions 3 and 1, which leaves only the output edge without an entry. The smoke child
    /// stays at the building's origin, and its emission offset moves the particles to the chimney.
    /// </summary>
    private static ObjectTemplate Forge(ObjectTemplate template, int variant, Vec2 output)
    {
        template
            .With<AudioSource>(a => Loop(a, SoundLibrary.forgeLoop))
            .With<ForgeCtrl>(f => f.smeltingSpeed = ProductionValues.SmeltingSpeed)
            .WithChild(Effect(StructureArt.forgeFX, StructureArt.OnFacing(variant, ChimneyU, ChimneyV, ChimneyTop)), Vec2.zero)
            .WithChild(Entry(), output * -0.5f)
            .WithChild(Entry(), GhostVariants.BeltSteps[(variant + 1) % 4] * 0.5f)
            .WithChild(Entry(), GhostVariants.BeltSteps[(variant + 3) % 4] * 0.5f);
        // The furnace mouth is in front, out of sight on the facings turned away.
        if (variant is 0 or 3)
            template.WithChild(Fire(), StructureArt.OnFacing(variant, MouthU, 0f, MouthBottom) + InFront);
        return template;
    }

    /// <summary>
    /// Draws the press in two layers: the building's own sprite, and a second renderer that starts
    /// with the standing picture of this variant. The controller receives both the standing and the
    /// working picture, so sprStd and sprWorking need an element for each variant.
    /// </summary>
    private static ObjectTemplate Press(ObjectTemplate template, int variant, Vec2 output) => template
        .With<AudioSource>(a => Loop(a, SoundLibrary.pressLoop))
        .With<PressCtrl>(p =>
        {
            p.pressSpeed = ProductionValues.PressSpeed;
            p.sprStd = StructureArt.sprStd[variant];
            p.sprWorking = StructureArt.sprWorking[variant];
        })
        .WithChild(new ObjectTemplate(PressCtrl.PartTwoName).With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.sprStd[variant];
            r.sortingLayer = SortingLayers.Objects;
            r.sortingOrder = BuildingTemplates.StandingSortingOrder;
        }), InFront)
        .WithChild(Entry(), output * -0.5f);

    /// <summary>
    /// One controller serves the saw and both slicers. Two flags tell them apart, and with both
    /// false it is the wood saw.
    /// </summary>
    private static ObjectTemplate Saw(ObjectTemplate template, ItemID kind, Vec2 output) => template
        .With<AudioSource>(a => Loop(a, SoundLibrary.sawLoop))
        .With<SawMachineCtrl>(s =>
        {
            s.sawSpeed = ProductionValues.SawSpeed;
            s.isVegetableSlicer = kind == ItemID.VegetableSlicer_T1;
            s.isFruitSlicer = kind == ItemID.FruitSlicer_T1;
        })
        .WithChild(Effect(kind == ItemID.SawMachineTier1 ? StructureArt.sawFX : StructureArt.slicerFX), Vec2.zero)
        .WithChild(Entry(), output * -0.5f);

    /// <summary>
    /// Adds only the sound and the effect shared by extractors; With then attaches the controller,
    /// DrillTier1Ctrl for the ore drill and UniversalDrillCtrl for the rest. A kind without its own
    /// look, such as the stone drill, gets the drill effect.
    /// </summary>
    private static ObjectTemplate Extractor(ObjectTemplate template, ItemID kind) => template
        .With<AudioSource>(a => Loop(a, SoundLibrary.drillLoop))
        .WithChild(Effect(kind switch
        {
            ItemID.GroundSandDrill_T1 => StructureArt.sandDrillFX,
            ItemID.WoodCuter_T1 or ItemID.CactusHarvester_T1 => StructureArt.woodCutterFX,
            ItemID.BushesHarvester_T1 => StructureArt.leavesFX,
            ItemID.VegetableAndFruitHarvester_T1 or ItemID.FruitOnTreeHarvester_T1 => StructureArt.harvesterFX,
            _ => StructureArt.drillFX,
        }), Vec2.zero);

    private static void Loop(AudioSource source, AudioClip clip)
    {
        source.clip = clip;
        source.loop = true;
    }

    private static ObjectTemplate Entry() => new(ProcessingMachineCtrl.EntryName);

    /// <summary>
    /// A null offset keeps whatever emission offset the look left in place, while an explicit zero
    /// would overwrite it.
    /// </summary>
    private static ObjectTemplate Effect(ParticleLook look, Vec2? offset = null) =>
        new ObjectTemplate(EffectName).With<ParticleEffect>(p =>
        {
            // Has to come first: the settings below are this building's own and must win over
            // anything the look writes.
            look.ApplyTo(p);
            if (offset != null)
                p.emissionOffset = offset.Value;
            p.playOnStart = false;
            p.sortingLayer = SortingLayers.Effects;
        });

    private static ObjectTemplate Fire()
    {
        var burning = new SpriteAnimation("burning", StructureArt.forgeFire, FireFramesPerSecond);
        return new ObjectTemplate(ForgeCtrl.FireName)
            .With<SpriteRenderer>(r =>
            {
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = BuildingTemplates.StandingSortingOrder;
                // Hidden at first, so a newly built forge shows no flame until its renderer is
                // enabled; the animator's default state is already the burning one.
                r.enabled = false;
            })
            .With<SpriteAnimator>(a =>
            {
                a.AddState(burning);
                a.defaultState = burning.name;
            });
    }
}
