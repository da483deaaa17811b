using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Hosting;

public sealed class MemoryReclaimTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public MemoryReclaimTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(0L, 4)]
    public void ASceneLoad_ReclaimsOnceAwake_AndAfterEveryBuildStepThatSpentTheBudget(long budget, int reclaims)
    {
        var reclaim = _runtime.Module<MemoryReclaim>();
        reclaim.StepBudgetBytes = budget;
        var load = _runtime.LoadSceneAsync("Game", ThreeSteps());

        for (var i = 0; i < 4; i++)
        {
            _host.RunFrame();
        }
        Assert.Equal(reclaims - 1, reclaim.Reclaims);
        load.AllowSceneActivation = true;
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(reclaims, reclaim.Reclaims);
    }

    private static IEnumerable<object?> ThreeSteps()
    {
        for (var i = 1; i <= 3; i++)
        {
            _ = new GameObject($"part {i}");
            yield return i / 3f;
        }
    }
}
