namespace Snaglist.Game.Reporting;

/// <summary>The empty session reported once at start-up: its length is always zero.</summary>
public sealed class ZeroTessalySession : TessalySession
{
    public ZeroTessalySession()
    {
    }

    public ZeroTessalySession(TimeProvider clock)
        : base(clock)
    {
    }

    public override TimeSpan SessionLength => TimeSpan.Zero;
}
