using Snaglist.Engine.Core;
using Snaglist.Engine.Device;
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
        var first = DeviceIdentifier.Get(_folder.Path);
        var second = DeviceIdentifier.Get(_folder.Path);

        Assert.Equal(first, second);
        Assert.True(Guid.TryParseExact(first, "N", out _));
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

        var id = DeviceIdentifier.Get(_folder.Path);

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, File.ReadAllText(path));
        Assert.Equal(id, DeviceIdentifier.Get(_folder.Path));
    }
}
