namespace Jetpack.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Jetpack Crystals: the window comes with the desktop front end.");
        return 0;
    }
}
