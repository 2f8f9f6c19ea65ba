using System.Numerics;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.Scripting;

/// <summary>
/// One parsed line of a script. Points are in reference pixels (1080x1920, origin top-left);
/// <see cref="Amount"/> is milliseconds or frames for waits and the frame count of a drag. The checks of
/// a setting and of a label hold the key or the label's name in <see cref="Name"/> and the expected text
/// in <see cref="Text"/>.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Source)
{
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public int Amount { get; init; }
    public string Text { get; init; } = "";
    public string Name { get; init; } = "";
    public Key Key { get; init; }

    public override string ToString() => $"line {Line}: {Source}";
}
