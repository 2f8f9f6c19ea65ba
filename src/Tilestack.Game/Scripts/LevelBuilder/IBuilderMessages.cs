namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's message panel: a title and a message (both terms, the message's {0}, {1}, ... filled by <c>arguments</c>),
/// with an action for its OK button and, when given, a Cancel button with its own.
/// </summary>
public interface IBuilderMessages
{
    void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, Action? cancelAction = null, IReadOnlyList<string>? arguments = null);
}
