/*
 * Tells ScriptRunner which action a command needs; ScriptParser picks the value, and both wait
 * verbs come from "wait".
 */
namespace Tilestack.Engine.Scripting;

/// <summary>What one line of a script does.</summary>
public enum ScriptVerb
{
    WaitMilliseconds,
    WaitFrames,
    Click,
    Drag,
    Move,
    ClickName,
    ClickText,
    Key,
    Type,
    ExpectScene,
    ExpectName,
    ExpectGone,
    ExpectText,
    ExpectSetting,
    ExpectLabel,
    Screenshot,
    Layout,
    StatsStart,
    Quit,
}
