namespace Botworks.Platform.Timing;

/// <summary>The part of the frame the loop is in.</summary>
public enum FramePhase
{
    Idle,
    Fixed,
    Start,
    Frame,
    Tasks,
    Late,
    EndOfFrame,
    Destruction,
    AfterFrame,
}
