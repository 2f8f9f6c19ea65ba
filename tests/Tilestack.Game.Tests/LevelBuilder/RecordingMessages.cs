using LevelBuilder.Scripts;

namespace LevelBuilder.Scripts.Tests;

/// <summary>Keeps every message the builder shows as "title: message".</summary>
internal sealed class RecordingMessages : IBuilderMessages
{
    public readonly List<string> Shown = [];

    public void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, string? argument = null) => Shown.Add($"{titleTerm}: {messageTerm}");
}
