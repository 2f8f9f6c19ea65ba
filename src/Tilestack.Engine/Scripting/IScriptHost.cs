namespace Tilestack.Engine.Scripting;

/// <summary>What a script needs from the program that runs it beyond the engine: pictures of the window and its frame record.</summary>
public interface IScriptHost
{
    /// <summary>Draws the current frame and writes it to <paramref name="path"/> as a PNG.</summary>
    void SaveScreenshot(string path);

    /// <summary>Forgets the frame times recorded so far, so the summary covers only the frames from here on.</summary>
    void RestartFrameStats();
}
