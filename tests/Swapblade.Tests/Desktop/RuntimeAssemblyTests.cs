using Swapblade.Runtime.Hosting;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The program's raylib-free half stays free of raylib, so the desktop project keeps to the window's glue.</summary>
public class RuntimeAssemblyTests
{
    static readonly string[] Referenced = typeof(IGameWindow).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();

    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Swapblade.Desktop")]
    public void TheRuntimeDoesNotReferenceTheWindowsLibraryNorTheProgram(string assembly) =>
        Assert.DoesNotContain(assembly, Referenced);

    [Fact]
    public void TheRuntimeReferencesTheGame() => Assert.Contains("Swapblade", Referenced);

    /// <summary>The tests and the media reader reach the program only by starting it.</summary>
    [Theory]
    [InlineData(typeof(RuntimeAssemblyTests))]
    [InlineData(typeof(Swapblade.Media.RaylibMedia))]
    public void NeitherTheTestsNorTheMediaReaderReferenceTheProgram(Type inAssembly) =>
        Assert.DoesNotContain("Swapblade.Desktop", inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name));
}
