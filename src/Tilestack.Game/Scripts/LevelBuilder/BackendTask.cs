using Tilestack.Engine.Logging;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// Runs a level backend task from a button: the buttons are disabled until it ends, so a second press cannot start
/// it twice, and a failure is logged and shown as a message instead of leaving the screen waiting.
/// </summary>
public static class BackendTask
{
    public static async Task Run(IBuilderMessages messages, Func<Task> task, params Button[] buttons)
    {
        if (buttons.Any(button => !button.Interactable)) return;
        foreach (var button in buttons) button.Interactable = false;
        try { await task(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"A level backend task failed: {e.Message}");
            messages.ShowMessage(BuilderTerms.Attention, BuilderTerms.BackendFailed, arguments: [e.Message]);
        }
        finally
        {
            foreach (var button in buttons) button.Interactable = true;
        }
    }
}
