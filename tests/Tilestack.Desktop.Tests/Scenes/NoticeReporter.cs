using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Platform;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Prints "focus BOOL", "pause BOOL" and "quit" as the notices come, for the test to read; the key Q asks
/// the game to quit. At quit it stores the setting "QuitSeen", which the settings written at the end keep.
/// </summary>
public sealed class NoticeReporter : Component
{
    public const string QuitSetting = "QuitSeen";

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q)) Application.Quit();
    }

    protected override void OnApplicationFocus(bool focused) => Console.WriteLine($"focus {focused}");

    protected override void OnApplicationPause(bool paused) => Console.WriteLine($"pause {paused}");

    protected override void OnApplicationQuit()
    {
        Console.WriteLine("quit");
        Settings.SetInt(QuitSetting, 1);
    }
}
