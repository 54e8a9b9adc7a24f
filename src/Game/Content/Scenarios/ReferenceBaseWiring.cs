using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// The reference base's wires, laid as the wiring gesture lays them: each pillar to its nearest generator, each
/// consumer to its nearest generator or pillar within reach; then the networks once. The loops get their items.
/// </summary>
internal static class ReferenceBaseWiring
{
    public static void Finish(ReferenceBase built)
    {
        ReferenceBaseTally tally = built.tally;
        for (int i = 0; i < built.pillars.Count; i++)
        {
            ElectricItemCtrl? generator = Nearest(built.pillars[i], built.generators, null);
            if (generator != null && built.pillars[i].TryWireTo(generator, false))
                tally.wires++;
        }
        for (int i = 0; i < built.consumers.Count; i++)
        {
            ElectricItemCtrl consumer = built.consumers[i];
            ElectricItemCtrl? hub = Nearest(consumer, built.generators, built.pillars);
            if (hub != null && consumer.TryWireTo(hub, false))
                tally.wires++;
        }
        ElectricCtrl.calcElectricGroups(built.generators.Count > 0 ? built.generators[0].scene : Platform.Scenes.Scene.Active);
        for (int i = 0; i < built.loopBelts.Count; i += 2)
        {
            ConveyorCtrl belt = built.loopBelts[i];
            if (belt != null && belt.AddItem(ReferenceBaseValues.LoopItem, false, null, 0f))
                tally.itemsOnLoops++;
        }
    }

    private static ElectricItemCtrl? Nearest(ElectricItemCtrl from, IReadOnlyList<ElectricItemCtrl> first, IReadOnlyList<ElectricItemCtrl>? second)
    {
        Vec2 at = from.transform.position;
        ElectricItemCtrl? best = null;
        float bestDistance = WiringGesture.WireRange;
        Search(first, at, ref best, ref bestDistance);
        if (second != null)
            Search(second, at, ref best, ref bestDistance);
        return best;
    }

    private static void Search(IReadOnlyList<ElectricItemCtrl> nodes, Vec2 at, ref ElectricItemCtrl? best, ref float bestDistance)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            float d = Vec2.Distance(at, nodes[i].transform.position);
            if (d <= bestDistance)
            {
                best = nodes[i];
                bestDistance = d;
            }
        }
    }
}
