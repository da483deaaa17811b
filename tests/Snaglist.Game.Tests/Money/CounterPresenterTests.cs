/*
 * Checks what the money counter shows and how it bounces when its event channel reports a value.
 * MoneyFixture wires a holder, presenter and view together; Start must come first in each test,
 * since it builds the presenter and runs the first frame. Tests then raise channel events or
 * change the holder, run frames, and read the text and the scale.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Money;

namespace Snaglist.Game.Tests.Money;

public sealed class CounterPresenterTests : IDisposable
{
    private readonly MoneyFixture _money = new();

    public void Dispose() => _money.Dispose();

    [Fact]
    public void NumberEvents_ShowTheDecimalNumber()
    {
        _money.Start(animate: false);

        _money.CounterChannel.CallValueLoaded(-7);
        Assert.Equal("-7", _money.Text.Value);
        _money.CounterChannel.CallValueChanged(12000);

        Assert.Equal("12000", _money.Text.Value);
    }

    [Fact]
    public void WithoutAnimate_ChangesDoNotBounce()
    {
        _money.Start(animate: false);

        _money.CounterChannel.CallStringValueChanged("42$");
        // A bounce lasting 0.1 s, about six frames, would be under way after three, so a scale of
        // exactly 1 rules one out.
        _money.World.RunFrames(3);

        Assert.Equal("42$", _money.Text.Value);
        Assert.Equal(1f, _money.Container.LocalScale.X);
    }

    [Fact]
    public void Bounce_PeaksAndSettlesBackToRest_EvenWhenChangesComeEveryFrame()
    {
        _money.Start();

        // Each change arrives before the previous bounce can end. The scale must still rise, and
        // then return to 1 without drifting; the 30 frames below are 0.5 s, five times the tween's
        // duration.
        for (var i = 0; i < 5; i++)
        {
            _money.CounterChannel.CallStringValueChanged($"{i}$");
            _money.World.RunFrames(1);
        }
        Assert.True(_money.Container.LocalScale.X > 1.05f);
        _money.World.RunFrames(30);

        Assert.Equal(1f, _money.Container.LocalScale.X, 3);
    }

    [Fact]
    public void DisabledCounter_MissesChanges_AndShowsTheNextTextItHears()
    {
        _money.Start();
        _money.Presenter.GameObject.SetActive(false);

        // The holder stays awake and goes from 500 to 600 while the text stays behind; adding 1
        // then shows 601$, so the missed amount is not lost.
        _money.Holder.UpdateValue(100);
        Assert.Equal("500$", _money.Text.Value);
        _money.Presenter.GameObject.SetActive(true);
        _money.Holder.UpdateValue(1);

        Assert.Equal("601$", _money.Text.Value);
    }

    [Fact]
    public void ScaleItem_BouncesTheChosenPart()
    {
        _money.Start();
        var view = _money.Presenter.view!;
        var icon = new GameObject(_money.World.Runtime, "Icon").Transform;
        view.icon = icon;

        Assert.Same(view.container, view.GetScaleTransform(CounterScaleItem.Container));
        Assert.Same(icon, view.GetScaleTransform(CounterScaleItem.Icon));
        Assert.Same(view.value!.Transform, view.GetScaleTransform(CounterScaleItem.Text));
        // A value outside the enum gives null instead of throwing.
        Assert.Null(view.GetScaleTransform((CounterScaleItem)7));

        // Changed after the presenter has woken, and still obeyed by the next bounce, which leaves
        // the container at rest.
        _money.Presenter.counterScaleItem = CounterScaleItem.Icon;
        _money.CounterChannel.CallStringValueChanged("1$");
        _money.World.RunFrames(3);
        Assert.True(icon.LocalScale.X > 1.05f);
        Assert.Equal(1f, _money.Container.LocalScale.X);
    }
}
