using Swapblade.Desktop.Hosting;
using Swapblade.Runtime.Cli;

namespace Swapblade.Desktop;

public static class Program
{
    /// <summary>The command line is the runtime's; the desktop adds only its window.</summary>
    public static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error, new RaylibDesktop());
}
