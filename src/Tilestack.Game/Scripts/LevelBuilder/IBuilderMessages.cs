namespace LevelBuilder.Scripts;

/// <summary>The builder's message panel: a title and a message (both terms, the message's {0} filled by <c>argument</c>), with an action for its OK button.</summary>
public interface IBuilderMessages
{
    void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, string? argument = null);
}
