namespace Tilestack.Engine.Scripting;

/// <summary>What a script needs from the program that runs it beyond the engine: pictures of the window.</summary>
public interface IScriptHost
{
    /// <summary>Draws the current frame and writes it to <paramref name="path"/> as a PNG.</summary>
    void SaveScreenshot(string path);
}
