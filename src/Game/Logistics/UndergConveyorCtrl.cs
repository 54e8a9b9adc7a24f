using Botworks.Game.Buildings;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// One half of an underground belt. An entry part carries its end part as a child until it is placed, so the
/// ghost shows both halves; from then on the halves are separate buildings two diagonal block steps apart.
/// </summary>
public sealed class UndergConveyorCtrl : Behaviour
{
    /// <summary>The end part; entry parts only, found among the children at creation.</summary>
    public BuildigInfoCtrl? bInfoEndPart;
    public bool isEndPart;

    protected override void OnCreated()
    {
        if (isEndPart || bInfoEndPart != null)
            return;
        for (int i = 0; i < transform.childCount; i++)
        {
            BuildigInfoCtrl? child = transform.GetChild(i).gameObject.GetBehaviour<BuildigInfoCtrl>();
            if (child != null)
            {
                bInfoEndPart = child;
                return;
            }
        }
    }
}
