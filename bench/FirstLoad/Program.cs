using Jetpack.Game.Content;

namespace Jetpack.FirstLoad;

/// <summary>`Jetpack.FirstLoad SCENE CONTENT`: the first load of the level SCENE (see <see cref="FirstLevelLoad"/>).</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Jetpack.FirstLoad SCENE CONTENT-FOLDER");
            return 2;
        }

        FirstLevelLoad.Run(args[0], new ContentFolder(args[1]), Console.Out);
        return 0;
    }
}
