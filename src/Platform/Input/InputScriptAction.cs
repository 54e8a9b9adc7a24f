namespace Botworks.Platform.Input;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    /// <summary>A key or button goes down (and the pointer moves there when a position is given).</summary>
    Down,

    /// <summary>A key or button goes up.</summary>
    Up,

    /// <summary>Down now, up in the next frame.</summary>
    Tap,

    /// <summary>The pointer moves.</summary>
    Move,

    /// <summary>The wheel turns.</summary>
    Wheel,

    /// <summary>Characters are typed.</summary>
    Type,
}
