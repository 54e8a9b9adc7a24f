/*
 * Records trigger enter, stay and exit calls as text, in call order, so that a test can compare
 * one list with the calls it expects.
 */
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

/// <summary>Writes every trigger call it gets as "name:kind:other" into a shared log.</summary>
internal sealed class TriggerLog : Behaviour
{
    public List<string> log = new();

    protected internal override void OnTriggerEnter(Collider other) => log.Add($"{name}:enter:{Name(other)}");
    protected internal override void OnTriggerStay(Collider other) => log.Add($"{name}:stay:{Name(other)}");
    protected internal override void OnTriggerExit(Collider other) => log.Add($"{name}:exit:{Name(other)}");

    /// <summary>
    /// A collider equal to null is logged as "gone", and its name is not read.
    /// </summary>
    private static string Name(Collider other) => other == null ? "gone" : other.name;
}
