namespace Botworks.Platform.Tests.Ui;

/// <summary>The screen size, the input facade and the audio device are process-wide; these tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InterfaceStatics
{
    public const string Name = "Interface statics";
}
