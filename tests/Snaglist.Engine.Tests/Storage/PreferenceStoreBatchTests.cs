using Snaglist.Engine.Core;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

/// <summary>
/// Several values saved as one: a batch replaces the file once, a crash at any replacement leaves the values
/// of whole batches only, and a batch that fails puts its values back.
/// </summary>
public sealed class PreferenceStoreBatchTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Dispose();
    }

    private static Dictionary<string, string> Read(PreferenceStore store)
        => new() { ["money"] = store.GetString("money", "-"), ["status"] = store.GetString("status", "-") };

    // One game event: two values set and each saved at once, as the game's saver does.
    private static void Event(PreferenceStore store, int money, int status) => store.Batch(() =>
    {
        store.SetInt("money", money);
        store.Save();
        store.SetInt("status", status);
        store.Save();
    });

    [Fact]
    public void ABatch_AndABatchWithinIt_ReplaceTheFileOnce_AtTheOutermostEnd_WithEveryValueSet()
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        var replacements = 0;
        store.BeforeReplace = _ => replacements++;

        store.Batch(() =>
        {
            Event(store, 100, 1);
            Assert.False(File.Exists(store.FilePath));
            store.SetString("level", "2");
            store.Save();
        });

        Assert.Equal(1, replacements);
        var reread = new PreferenceStore(_folder.Path, _runtime.Log);
        Assert.Equal(("100", "1", "2"), (reread.GetString("money"), reread.GetString("status"), reread.GetString("level")));
        store.Batch(() => { });
        Assert.Equal(1, replacements);
    }

    // Three events, the game killed as the file is replaced for the k-th: the next start reads the values of
    // the events before it, each whole.
    [Theory]
    [InlineData(1, "-", "-")]
    [InlineData(2, "900", "1")]
    [InlineData(3, "1500", "2")]
    public void KilledAtAReplacement_TheNextStartReadsTheEventsBeforeIt_Whole(int killedAt, string money, string status)
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        var replacements = 0;
        store.BeforeReplace = _ =>
        {
            if (++replacements == killedAt)
            {
                throw new OperationCanceledException("killed");
            }
        };
        var events = new[] { (900, 1), (1500, 2), (1200, 0) };

        Assert.Throws<OperationCanceledException>(() =>
        {
            foreach (var (amount, state) in events)
            {
                Event(store, amount, state);
            }
        });

        Assert.Equal(new Dictionary<string, string> { ["money"] = money, ["status"] = status }, Read(new PreferenceStore(_folder.Path, _runtime.Log)));
    }

    [Fact]
    public void ABatchThatThrows_PutsItsValuesBack_AndWritesNothing_WhileTheBatchAroundItGoesOn()
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        Event(store, 100, 1);
        var replacements = 0;
        store.BeforeReplace = _ => replacements++;

        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("money", 40);
            store.Save();
            store.DeleteKey("status");
            throw new InvalidOperationException("broken event");
        }));

        Assert.Equal(new Dictionary<string, string> { ["money"] = "100", ["status"] = "1" }, Read(store));
        store.Save();
        Assert.Equal(0, replacements);

        store.Batch(() =>
        {
            store.SetInt("money", 70);
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SetInt("status", 2);
                throw new InvalidOperationException("broken inner event");
            }));
        });

        Assert.Equal(1, replacements);
        Assert.Equal(new Dictionary<string, string> { ["money"] = "70", ["status"] = "1" }, Read(new PreferenceStore(_folder.Path, _runtime.Log)));
    }
}
