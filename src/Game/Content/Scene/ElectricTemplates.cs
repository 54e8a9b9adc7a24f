using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// What an electric building's template carries on top of its building parts: the node with its wire point,
/// status sprite, label and wire ends; and for the bio generator its burner sound, flame and sparks.
/// </summary>
public static class ElectricTemplates
{
    private const float LabelSize = 0.3f;
    private const float FlameFramesPerSecond = 10f;

    /// <summary>Adds the node for a building of <paramref name="kind"/> with that kind's values.</summary>
    public static ObjectTemplate WithElectricNode(ObjectTemplate building, ItemID kind)
    {
        Vec2 wirePoint = ElectricValues.WirePoint(kind);
        bool generator = ElectricValues.IsGenerator(kind);
        building.With<ElectricItemCtrl>(e =>
            {
                e.wattsINeeded = ElectricValues.WattsINeeded(kind);
                e.isGenerator = generator;
            })
            .WithChild(new ObjectTemplate(ElectricItemCtrl.ConnectorPointName), wirePoint)
            .WithChild(LabelTemplate(), ElectricValues.LabelOffset);
        // A generator shows no status of its own.
        if (!generator)
            building.WithChild(IndicatorTemplate(), wirePoint + ElectricValues.IndicatorLift);
        int ends = ElectricValues.WireEnds(kind);
        for (int i = 0; i < ends; i++)
            building.WithChild(WireEndTemplate(i), Vec2.zero);
        return building;
    }

    /// <summary>Adds the bio generator's parts and its node; its fuel container comes with its building kind.</summary>
    public static ObjectTemplate WithBioGenerator(ObjectTemplate building)
    {
        building
            .With<AudioSource>(a =>
            {
                a.clip = SoundLibrary.generatorLoop;
                a.loop = true;
            })
            .With<BioGeneratorCtrl>(b => b.wattsCanBeProduced = ElectricValues.BioGeneratorWatts)
            .WithChild(FlameTemplate(), StructureArt.bioGeneratorBurner)
            .WithChild(SparksTemplate(), Vec2.zero);
        return WithElectricNode(building, ItemID.BioGeneratorTier1);
    }

    /// <summary>The status sprites by status, for the network controller.</summary>
    public static ObjectTemplate ElectricController() =>
        new ObjectTemplate("ElectricCtrl").With<ElectricCtrl>(e => e.electricIndicators = StructureArt.electricIndicators);

    private static ObjectTemplate WireEndTemplate(int index) =>
        new ObjectTemplate("WireEnd" + index)
            .With<LineRenderer>(l =>
            {
                StructureArt.wireLine.ApplyTo(l);
                l.sortingLayer = SortingLayers.Effects;
                l.enabled = false;
            })
            .With<ConnectorElectricItem>(c => c.myID = (byte)index);

    private static ObjectTemplate IndicatorTemplate() =>
        new ObjectTemplate(ElectricItemCtrl.IndicatorName).With<SpriteRenderer>(r =>
        {
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 1;
            r.enabled = false;
        });

    private static ObjectTemplate LabelTemplate() =>
        new ObjectTemplate(ElectricLabel.LabelName)
            .With<WorldText>(t =>
            {
                t.size = LabelSize;
                t.sortingLayer = SortingLayers.Foreground;
                t.enabled = false;
            })
            .With<ElectricLabel>();

    private static ObjectTemplate FlameTemplate()
    {
        var burning = new SpriteAnimation("burning", StructureArt.bioGeneratorFlame, FlameFramesPerSecond);
        return new ObjectTemplate(BioGeneratorCtrl.FlameName)
            .With<SpriteRenderer>(r =>
            {
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = 2;
                r.enabled = false;
            })
            .With<SpriteAnimator>(a =>
            {
                a.AddState(burning);
                a.defaultState = burning.name;
            });
    }

    private static ObjectTemplate SparksTemplate() =>
        new ObjectTemplate(BioGeneratorCtrl.WorkingFXName).With<ParticleEffect>(p =>
        {
            StructureArt.bioGeneratorFX.ApplyTo(p);
            p.playOnStart = false;
            p.sortingLayer = SortingLayers.Effects;
        });
}
