/*
 * Checks that functions inside the loaded raylib binary can be found from the address of its
 * export InitWindow, and that an unknown name gives null.
 */
using System.Runtime.InteropServices;
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public class WindowLibraryTests
{
    [Fact]
    public void TheButtonCallbackFunctionsAreFoundInsideTheRaylibBinary()
    {
        // ELF is the binary format of Linux, so elsewhere the test passes without checking.
        if (!OperatingSystem.IsLinux()) return;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        nint initWindow = NativeLibrary.GetExport(raylib, "InitWindow");

        var found = ElfSymbols.Find(initWindow, "InitWindow", ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);

        Assert.NotNull(found);
        Assert.All(found.Values, address => Assert.NotEqual(0, address));
        Assert.Null(ElfSymbols.Find(initWindow, "InitWindow", ["noSuchFunctionAnywhere"]));
    }
}
