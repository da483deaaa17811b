using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Hosting;

public sealed class MemoryReclaimTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public MemoryReclaimTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    /// <param name="worthwhile">What must have been allocated since the last reclaim for a build's end and its waking to reclaim (the count is the whole process's, so the gate is shown shut by a bar nothing reaches).</param>
    [Theory]
    [InlineData(long.MaxValue, 0L, 2)]
    [InlineData(0L, 0L, 5)]
    [InlineData(long.MaxValue, long.MaxValue, 0)]
    public void ASceneLoad_ReclaimsOnceBuiltAndOnceAwake_AndAfterEveryBuildStepThatSpentTheBudget(long budget, long worthwhile, int reclaims)
    {
        var reclaim = _runtime.Module<MemoryReclaim>();
        reclaim.StepBudgetBytes = budget;
        reclaim.WorthwhileBytes = worthwhile;
        var load = _runtime.LoadSceneAsync("Game", ThreeSteps());

        for (var i = 0; i < 4; i++)
        {
            _host.RunFrame();
        }
        Assert.Equal(Math.Max(0, reclaims - 1), reclaim.Reclaims);
        load.AllowSceneActivation = true;
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(reclaims, reclaim.Reclaims);
    }

    private IEnumerable<object?> ThreeSteps()
    {
        for (var i = 1; i <= 3; i++)
        {
            _ = new GameObject(_runtime, $"part {i}");
            yield return i / 3f;
        }
    }
}
