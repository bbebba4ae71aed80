using System.Reflection;

namespace Orvane.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            using var host = new DesktopHost();
            using var loop = new MainLoop(host, Assembly.Load("Trovel.Game"), "BootScene");

            // Nobody reads the information lines of a player's game, and a few of them cost a string each time.
            Log.KeepsInformation = false;
            var pacer = new FramePacer();
            while (!host.CloseRequested && !Application.QuitRequested)
            {
                loop.RunFrame();
                pacer.SleepUntilNextFrame(Application.TargetFrameRate);
            }

            return 0;
        }
        catch (Exception exception) when (exception is DesktopException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
