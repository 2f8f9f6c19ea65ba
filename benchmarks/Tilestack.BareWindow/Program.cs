/*
 * Opens the bare window with the font named by the first argument, or the default one, and reports
 * its start-up times.
 */
using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.BareWindow;

public static class Program
{
    private const string DefaultFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <param name="args">Optionally the TTF file to draw with.</param>
    public static int Main(string[] args)
    {
        var startup = new StartupTimes();
        var font = args.Length > 0 ? args[0] : DefaultFont;
        if (!File.Exists(font))
        {
            Console.Error.WriteLine($"No font at {font}: install fonts-dejavu-core or name a TTF file.");
            return 1;
        }
        // Run returns only once the window has closed, so the summary below includes the marks
        // made while it ran.
        using (var window = new BareWindow(startup, font)) window.Run();
        Console.WriteLine(startup.Summary());
        return 0;
    }
}
