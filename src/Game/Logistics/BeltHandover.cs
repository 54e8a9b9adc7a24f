namespace Botworks.Game.Logistics;

/// <summary>How a belt hands its front item to the building its connector points at.</summary>
public enum BeltHandover : byte
{
    /// <summary>The receiver takes nothing from belts; the front item waits at the end.</summary>
    Nothing,

    /// <summary>Onto the receiver's entry (<see cref="IConveyorEntry"/>): the record moves on; retried every frame.</summary>
    Entry,

    /// <summary>The record itself (<see cref="IBeltRecordReceiver"/>); retried every half second.</summary>
    Record,

    /// <summary>One unit into the receiver's item container, size respected; retried every half second.</summary>
    Container,

    /// <summary>One unit through <see cref="IBeltItemReceiver"/>; retried every half second.</summary>
    Item,
}
