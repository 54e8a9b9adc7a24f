using Botworks.Platform.Maths;

namespace Botworks.Platform.Input;

/// <summary>
/// One timed event of an input script. <see cref="time"/> is real seconds since the start; for keys
/// <see cref="isKey"/> is set and <see cref="key"/> says which, otherwise <see cref="button"/> is the pointer
/// button. Positions are canvas reference pixels (1280 × 720, y down); a wheel event keeps its turn in
/// <see cref="position"/> (x sideways, y vertical); a typing event its characters in <see cref="text"/>.
/// </summary>
public readonly record struct InputScriptEvent(
    float time,
    int line,
    InputScriptAction action,
    bool isKey,
    Key key,
    int button,
    Vec2 position,
    bool hasPosition,
    string text);
