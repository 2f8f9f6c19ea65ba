namespace Tilestack.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tilestack: the desktop host is not wired yet.");
        return 0;
    }
}
