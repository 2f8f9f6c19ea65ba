namespace Tilestack.Engine.Scripting;

/// <summary>A script line that is not a command; the message names the line and what is wrong.</summary>
public sealed class ScriptParseException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
