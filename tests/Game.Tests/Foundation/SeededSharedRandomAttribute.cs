using System.Reflection;
using Botworks.Platform.Noise;
using Xunit.Sdk;

[assembly: Botworks.Game.Tests.Foundation.SeededSharedRandom]

namespace Botworks.Game.Tests.Foundation;

/// <summary>
/// Starts the game's shared random source from the same seed before every test: seeded from the clock, it gave
/// each run (and each order of tests) other chances, pauses and effect sizes, so a fault showed only now and then.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class SeededSharedRandomAttribute : BeforeAfterTestAttribute
{
    public const int Seed = 20240601;

    public override void Before(MethodInfo methodUnderTest) => RandomSource.Shared.Reseed(Seed);
}
