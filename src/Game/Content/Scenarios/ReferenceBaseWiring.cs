using Botworks.Game.Content.Scene;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Platform.Maths;


namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// The reference base's wires, laid as the wiring gesture lays them. Every generator gets the nearest free pillar,
/// and the pair takes the nearest consumers in reach while their needs fit what the generator makes: a network
/// that needs more than it makes gives nothing at all, so the consumers beyond the generators' power stay
/// unwired. Then the networks are made once and the loops get their items.
/// </summary>
internal static class ReferenceBaseWiring
{
    /// <summary>A generator's output at its lowest (it wanders 25 W around its nominal one): what a network may promise.</summary>
    public const int LowestOutput = ElectricValues.BioGeneratorWatts - 25;

    public static void Finish(ReferenceBase built)
    {
        ReferenceBaseTally tally = built.tally;
        IReadOnlyList<ElectricItemCtrl> generators = built.generators;
        var pillarOf = new ElectricItemCtrl?[generators.Count];
        var left = new int[generators.Count];
        var pillarTaken = new bool[built.pillars.Count];
        for (int g = 0; g < generators.Count; g++)
        {
            left[g] = LowestOutput;
            int p = Nearest(generators[g].transform.position, built.pillars, pillarTaken);
            if (p < 0 || !built.pillars[p].TryWireTo(generators[g], false))
                continue;
            pillarTaken[p] = true;
            pillarOf[g] = built.pillars[p];
            left[g] -= ElectricCtrl.PillarWatts;
            tally.wires++;
        }
        for (int i = 0; i < built.consumers.Count; i++)
        {
            ElectricItemCtrl consumer = built.consumers[i];
            ElectricItemCtrl? hub = HubWithRoom(consumer, generators, pillarOf, left);
            if (hub != null && consumer.TryWireTo(hub, false))
                tally.wires++;
        }
        ElectricCtrl.calcElectricGroups(built.scene);
        for (int i = 0; i < built.loopBelts.Count; i += 2)
        {
            ConveyorCtrl belt = built.loopBelts[i];
            if (belt != null && belt.AddItem(ReferenceBaseValues.LoopItem, false, null, 0f))
                tally.itemsOnLoops++;
        }
    }

    /// <summary>The generator or its pillar nearest to the consumer, within reach, of a network its need still fits; that network's budget shrinks.</summary>
    private static ElectricItemCtrl? HubWithRoom(ElectricItemCtrl consumer, IReadOnlyList<ElectricItemCtrl> generators,
        ElectricItemCtrl?[] pillarOf, int[] left)
    {
        Vec2 at = consumer.transform.position;
        ElectricItemCtrl? best = null;
        int bestNetwork = -1;
        float bestDistance = WiringGesture.WireRange;
        for (int g = 0; g < generators.Count; g++)
        {
            if (left[g] < consumer.wattsINeeded)
                continue;
            Consider(generators[g], g, at, ref best, ref bestNetwork, ref bestDistance);
            if (pillarOf[g] != null)
                Consider(pillarOf[g]!, g, at, ref best, ref bestNetwork, ref bestDistance);
        }
        if (bestNetwork >= 0)
            left[bestNetwork] -= consumer.wattsINeeded;
        return best;
    }

    private static void Consider(ElectricItemCtrl node, int network, Vec2 at, ref ElectricItemCtrl? best, ref int bestNetwork, ref float bestDistance)
    {
        float d = Vec2.Distance(at, node.transform.position);
        if (d > bestDistance)
            return;
        best = node;
        bestNetwork = network;
        bestDistance = d;
    }

    private static int Nearest(Vec2 at, IReadOnlyList<ElectricItemCtrl> nodes, bool[] taken)
    {
        int best = -1;
        float bestDistance = WiringGesture.WireRange;
        for (int i = 0; i < nodes.Count; i++)
        {
            float d = Vec2.Distance(at, nodes[i].transform.position);
            if (!taken[i] && d <= bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }
}
