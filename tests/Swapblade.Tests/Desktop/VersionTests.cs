using System.Text.RegularExpressions;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Hosting;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Settings;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The version the build sets is the one the program, its log and the settings popup show.</summary>
public class VersionTests
{
    /// <summary>The version as the build's one setting of it reads, straight from the file.</summary>
    static string BuildVersion()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var props = Path.Combine(d.FullName, "Directory.Build.props");
            if (File.Exists(props) && File.Exists(Path.Combine(d.FullName, "Swapblade.slnx")))
                return Regex.Match(File.ReadAllText(props), "<Version>([^<]+)</Version>").Groups[1].Value;
        }
        throw new InvalidOperationException("the repository's Directory.Build.props was not found above the tests");
    }

    [Fact]
    public void TheVersionFlagPrintsTheBuildsVersion()
    {
        var stdout = new StringWriter();
        int code = Launcher.Run(["--version"], stdout, new StringWriter(), new NoDesktop());

        Assert.Equal(0, code);
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildVersion());
        Assert.Equal($"Swapblade {BuildVersion()}\n", stdout.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void TheLogsFirstLineOfARunNamesTheVersion()
    {
        // In a process of its own: in this one, other tests' ad clients may still be logging as they finish.
        var dataDir = TestHost.NewDataFolder();
        using var program = ProgramProcess.Start(["--headless", "--frames", "3", "--data-dir", dataDir]);

        Assert.True(program.WaitForExit(60), "the program exits by itself");
        Assert.Equal(0, program.Process.ExitCode);
        var first = File.ReadLines(Path.Combine(dataDir, LogFile.FileName)).First();
        Assert.Matches($@"^\S+ \S+ Swapblade {Regex.Escape(BuildVersion())} \(", first);
    }

    [Fact]
    public void TheSettingsPopupShowsTheVersionUnderItsButtons()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrames(2);

        var popup = host.SceneRoot.Find("SettingPopup")!.GetComponent<SettingPopup>()!;
        var line = popup.panel!.FindChild("Version")!.GetComponent<Label>()!;
        Assert.Equal($"Swapblade {BuildVersion()}", line.Text);
        Assert.True(line.Node.LocalPosition.Y < popup.buttonOK!.Node.LocalPosition.Y, "the line stands under the buttons");
    }
}
