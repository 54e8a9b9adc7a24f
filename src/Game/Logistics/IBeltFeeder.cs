namespace Botworks.Game.Logistics;

/// <summary>
/// A building that is not a belt and puts its products onto the belt its connector found (drills, machines,
/// splitters, mergers, an underground end part). The connector sets where on that belt they enter: 0 at its
/// start, 0.5 in its middle when it feeds the belt from the side.
/// </summary>
public interface IBeltFeeder
{
    float startTransitionTimeConveyor { get; set; }
}
