/*
 * Checks the device id kept as a small file in a given folder: it is made on the first request,
 * read back later, and replaced when the file does not hold a valid id. The remaining tests put a
 * folder, a pipe or a symbolic link where the file belongs; Get must still return a usable id
 * without harming what is there. Every test works in its own temporary folder.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Device;
using Snaglist.Engine.Storage;
using Snaglist.Engine.Tests.Storage;

namespace Snaglist.Engine.Tests.Device;

public sealed class DeviceIdentifierTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Get_MakesAnIdOnce_AndKeepsIt()
    {
        var first = DeviceIdentifier.Get(_folder.Path, _runtime.Log);
        var second = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        Assert.Equal(first, second);
        Assert.True(Guid.TryParseExact(first, "N", out _));
        // The file holds the bare 32 hex digits of the "N" format and nothing else, not even a
        // line end.
        Assert.Equal(first, File.ReadAllText(_folder.File(DeviceIdentifier.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("not-a-guid")]
    [InlineData("{00000000-0000-0000-0000-000000000000")]
    public void Get_BrokenOrEmptyFile_IsReplacedWithAFreshId(string content)
    {
        var path = _folder.File(DeviceIdentifier.FileName);
        File.WriteAllText(path, content);

        var id = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, File.ReadAllText(path));
        // Asking again gives the same id, so the replacement was stored in a form that Get itself
        // accepts.
        Assert.Equal(id, DeviceIdentifier.Get(_folder.Path, _runtime.Log));
    }

    [Fact]
    public void Get_OversizedFile_IsNotAnId_AndIsReplaced()
    {
        var path = _folder.File(DeviceIdentifier.FileName);
        // The text begins with a well-formed id, so reading only the start would accept it. The
        // whole is 32 + 4096 + 1 = 4129 characters.
        File.WriteAllText(path, Guid.NewGuid().ToString("N") + new string(' ', 4096) + "x");

        var id = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        Assert.Equal(id, File.ReadAllText(path));
    }

    [Fact]
    public void Get_FolderInPlaceOfTheFile_IsLeftAlone_AndTheIdLastsTheSession()
    {
        var path = _folder.File(DeviceIdentifier.FileName);
        Directory.CreateDirectory(path);

        var id = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        // The id cannot be stored here, yet the caller still gets a valid one.
        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void Get_PipeInPlaceOfTheFile_IsNotOpened()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var path = _folder.File(DeviceIdentifier.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe with no writer would block for ever; the probe tells it apart first.
        var id = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        Assert.True(Guid.TryParseExact(id, "N", out _));
        // Still a pipe afterwards, so Get did not replace it with an ordinary file either.
        Assert.Equal(FileKind.Pipe, FileProbe.KindOf(path));
    }

    [SkippableTheory]
    [InlineData(DeviceIdentifier.FileName)]
    [InlineData(DeviceIdentifier.FileName + ".tmp")]
    public void Get_NeverWritesThroughALink(string linked)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links are made the Linux way");
        var elsewhere = _folder.File("elsewhere");
        File.WriteAllText(elsewhere, "the player's own");
        File.CreateSymbolicLink(_folder.File(linked), elsewhere);

        var id = DeviceIdentifier.Get(_folder.Path, _runtime.Log);

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal("the player's own", File.ReadAllText(elsewhere));
        var kept = _folder.File(DeviceIdentifier.FileName);
        // A link at the id file's own name is left in place. With the link at the .tmp name, the
        // id file ends up as an ordinary file.
        Assert.Equal(linked == DeviceIdentifier.FileName, new FileInfo(kept).LinkTarget is not null);
        // With the id file linked, nothing is stored and a second call makes a different id. With
        // only the .tmp name linked, the id is stored and the second call returns it.
        Assert.Equal(linked != DeviceIdentifier.FileName, DeviceIdentifier.Get(_folder.Path, _runtime.Log) == id);
    }
}
